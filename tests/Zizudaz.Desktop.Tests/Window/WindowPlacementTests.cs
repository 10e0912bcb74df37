/*
 * Checks two window rules: a saved position is used again only if the window can still be reached
 * there, and a window in the background draws less often. Cases feeds
 * Restore_KeepsTheWindowReachable, which compares the whole width, height, x and y tuple, so a
 * null position means no place was chosen. The pacing test simulates its own clock and counts the
 * frames that would be drawn.
 */
namespace Zizudaz.Desktop.Tests;

/// <summary>Where the window comes back, and how often it draws behind another window.</summary>
public class WindowPlacementTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x = 1920, exactly where Laptop ends, so a window at x = 2500 lies wholly on this
    /// screen.
    /// </summary>
    private static readonly ScreenArea RightMonitor = new(1920, 0, 2560, 1440);

    /// <summary>
    /// Centring 540 by 960 on Laptop gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60.
    /// Shrinking 1080 by 1920 scales both sides by 1080 / 1920, and 607.5 is cut to 607.
    /// </summary>
    public static TheoryData<string, WindowSettings, ScreenArea[], (int, int, int?, int?)> Cases => new()
    {
        { "kept where it was", new() { Width = 540, Height = 960, X = 300, Y = 60 }, [Laptop], (540, 960, 300, 60) },
        { "kept on the second screen", new() { Width = 540, Height = 960, X = 2500, Y = 100 }, [Laptop, RightMonitor], (540, 960, 2500, 100) },
        { "its screen unplugged: centred on the first", new() { Width = 540, Height = 960, X = 2500, Y = 100 }, [Laptop], (540, 960, 690, 60) },
        { "title bar above the screen: centred", new() { Width = 540, Height = 960, X = 300, Y = -30 }, [Laptop], (540, 960, 690, 60) },
        { "only a sliver on screen: centred", new() { Width = 540, Height = 960, X = 1880, Y = 50 }, [Laptop], (540, 960, 690, 60) },
        { "larger than any screen: shrunk, shape kept", new() { Width = 1080, Height = 1920, X = 0, Y = 0 }, [Laptop], (607, 1080, 0, 0) },
        { "below the minimum: grown to it", new() { Width = 100, Height = 100 }, [Laptop], (WindowPlacement.MinWidth, WindowPlacement.MinHeight, null, null) },
        { "never placed: the desktop places it", new(), [Laptop], (540, 960, null, null) },
        { "no screens known: size only", new() { Width = 600, Height = 1000, X = 5, Y = 5 }, [], (600, 1000, null, null) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Restore_KeepsTheWindowReachable(string why, WindowSettings saved, ScreenArea[] screens, (int, int, int?, int?) expected)
    {
        Assert.True(expected == WindowPlacement.Restore(saved, screens), why);
    }

    [Theory]
    [InlineData(true, false, 600)]
    [InlineData(false, true, 600)]
    [InlineData(false, false, 40)]
    public void Pacing_DrawsEveryFrameFocused_AndFourASecondBehindAnotherWindow(bool focused, bool fullRate, int drawn)
    {
        var pacing = new BackgroundPacing(fullRate);
        int count = 0;
        // Ten seconds at 60 frames a second.
        for (int frame = 0; frame < 600; frame++)
            if (pacing.ShouldDraw(focused, 100.0 + frame / 60.0)) count++;
        // Behind another window, ten seconds at four draws a second make 40. One draw either way
        // is allowed for where the first interval falls.
        Assert.InRange(count, drawn - 1, drawn + 1);
    }
}
