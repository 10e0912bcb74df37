namespace Zizudaz.Desktop;

/// <summary>The folder that holds the player's save and settings.</summary>
public static class DataFolder
{
    public const string AppName = "Zizudaz";

    /// <summary>The save file's name inside the data folder (its backup adds ".bak").</summary>
    public const string SaveFileName = "progress.sav";

    /// <summary>The folder inside the data folder for what the game can always make again (painted pictures).</summary>
    public const string CacheFolderName = "cache";

    /// <summary>
    /// <paramref name="overrideDir"/> (from --data-dir) when given; otherwise the platform's per-user data
    /// folder: $XDG_DATA_HOME/Zizudaz or ~/.local/share/Zizudaz on Linux, ~/Library/Application Support/Zizudaz
    /// on macOS, %APPDATA%\Zizudaz on Windows. The folder is created when missing; the full path is returned.
    /// </summary>
    /// <exception cref="DataFolderException">The folder is a file, lies under one, or cannot be created.</exception>
    public static string Resolve(string? overrideDir)
    {
        string path = Locate(overrideDir, CurrentOs(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        // Said once, in the player's terms: which folder, where it came from, what is wrong with it.
        string origin = !string.IsNullOrWhiteSpace(overrideDir) ? "the data folder"
            : CurrentOs() == DesktopOs.Linux && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME"))
                ? "the data folder (from XDG_DATA_HOME)"
                : "the data folder";
        if (File.Exists(path)) throw new DataFolderException($"{origin} '{path}' is a file, not a folder");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"{origin} '{path}' cannot be created: {Reason(path, e)}");
        }
        return path;
    }

    private static string Reason(string path, Exception e)
    {
        if (e is UnauthorizedAccessException) return "permission denied";
        // "Could not find a part of the path" usually means a file stands where a folder should.
        for (string? above = Path.GetDirectoryName(path); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"'{above}' is a file";
            if (Directory.Exists(above)) break;
        }
        return e.Message;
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
