namespace Zizudaz.Desktop;

/// <summary>The folder that holds the player's save and settings.</summary>
public static class DataFolder
{
    public const string AppName = "Zizudaz";

    /// <summary>The save file's name inside the data folder (its backup adds ".bak").</summary>
    public const string SaveFileName = "progress.sav";

    /// <summary>
    /// <paramref name="overrideDir"/> (from --data-dir) when given; otherwise the platform's per-user data
    /// folder: $XDG_DATA_HOME/Zizudaz or ~/.local/share/Zizudaz on Linux, ~/Library/Application Support/Zizudaz
    /// on macOS, %APPDATA%\Zizudaz on Windows. The folder is created when missing; the full path is returned.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        string path = Locate(overrideDir, CurrentOs(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The same choice as <see cref="Resolve"/>, without touching the disk.</summary>
    internal static string Locate(string? overrideDir, DesktopOs os, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        switch (os)
        {
            case DesktopOs.Windows:
                string? appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData)
                    ? Path.Combine(home, "AppData", "Roaming")
                    : appData, AppName);
            case DesktopOs.MacOs:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                // The XDG rules: a relative or empty value is to be ignored.
                string? xdg = environment("XDG_DATA_HOME");
                string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                return Path.Combine(root, AppName);
        }
    }

    private static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOs
        : DesktopOs.Linux;
}
