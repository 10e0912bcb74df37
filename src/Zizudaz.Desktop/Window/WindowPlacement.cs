namespace Zizudaz.Desktop;

/// <summary>A screen's rectangle in the desktop's pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where a restored window goes. The size is kept within the minimum and the largest screen; a position is kept only
/// while enough of the window's top lies on a screen that exists now to grab it, so a window left on a monitor since
/// unplugged comes back centred on the first screen instead of off every screen.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The smallest window: at a third of the canvas the smallest text is still about ten pixels high.</summary>
    public const int MinWidth = 360, MinHeight = 640;

    // A strip this large of the window's top must lie on a screen for the player to reach the title bar.
    private const int GrabbableWidth = 120, GrabbableHeight = 40;

    /// <summary>The size and position to open with; a null position leaves the placing to the desktop.</summary>
    public static (int Width, int Height, int? X, int? Y) Restore(WindowSettings saved, IReadOnlyList<ScreenArea> screens)
    {
        int width = Math.Max(MinWidth, saved.Width), height = Math.Max(MinHeight, saved.Height);
        if (screens.Count == 0) return (width, height, null, null);

        int largestWidth = 0, largestHeight = 0;
        foreach (var s in screens)
        {
            largestWidth = Math.Max(largestWidth, s.Width);
            largestHeight = Math.Max(largestHeight, s.Height);
        }
        // Shrunk to the largest screen keeping the window's shape, but never below the minimum.
        float shrink = MathF.Min(1f, MathF.Min((float)largestWidth / width, (float)largestHeight / height));
        width = Math.Max(MinWidth, (int)(width * shrink));
        height = Math.Max(MinHeight, (int)(height * shrink));

        if (saved.X is not int x || saved.Y is not int y) return (width, height, null, null);
        foreach (var s in screens)
        {
            int overlapX = Math.Min(x + width, s.X + s.Width) - Math.Max(x, s.X);
            bool topOnScreen = y >= s.Y && y + GrabbableHeight <= s.Y + s.Height;
            if (overlapX >= Math.Min(GrabbableWidth, width) && topOnScreen) return (width, height, x, y);
        }
        var first = screens[0];
        return (width, height, first.X + Math.Max(0, (first.Width - width) / 2), first.Y + Math.Max(0, (first.Height - height) / 2));
    }
}
