using System.Runtime.InteropServices;

namespace Zizudaz.Desktop;

/// <summary>
/// The game needs a desktop to draw on. Without one the window library crashes inside its start instead of
/// complaining, so on Linux the X display is asked first (the window library speaks X11 only; Wayland
/// desktops offer it through XWayland).
/// </summary>
internal static partial class Display
{
    public const string Needed = "start the game from a desktop session, or under a virtual display (xvfb-run -a Zizudaz)";

    /// <summary>False, with the player's message, when there is no X display that answers.</summary>
    public static bool IsAvailable(out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display to open the window on (DISPLAY is not set): " + Needed;
            return false;
        }
        if (Answers() == false)
        {
            problem = $"the display '{name}' does not answer: " + Needed;
            return false;
        }
        return true;
    }

    // Null when libX11 itself is missing: then the window library says what is wrong on its own.
    private static bool? Answers()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
