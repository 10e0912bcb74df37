using System.Globalization;
using System.Runtime.InteropServices;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Facts about this computer, in the words the game expects from a phone.</summary>
internal sealed class DesktopDeviceInfo : IDeviceInfo
{
    private const string IdFileName = "device-id.txt";
    private readonly NetworkReachability network = new();

    public DesktopDeviceInfo(string dataFolder, CultureInfo uiCulture)
    {
        SystemLanguage = LanguageName(uiCulture);
        UniqueIdentifier = LoadOrCreateId(dataFolder);
    }

    public string Model => "Desktop";
    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;
    public string SystemLanguage { get; }
    public string UniqueIdentifier { get; }
    public bool IsNetworkReachable => network.IsReachable;

    /// <summary>Window size in pixels; the window keeps it current.</summary>
    public float ScreenWidth { get; set; } = 540f;
    public float ScreenHeight { get; set; } = 960f;

    // A desktop screen saver is the user's choice; the window does not fight it.
    public void KeepScreenAwake(bool on) { }

    /// <summary>The language's English name ("English", "Japanese", "Korean"), from the neutral culture.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent != CultureInfo.InvariantCulture && !Equals(neutral.Parent, neutral))
            neutral = neutral.Parent;
        if (Equals(neutral, CultureInfo.InvariantCulture) || string.IsNullOrEmpty(neutral.Name)) return "English";
        // Chinese splits by script; the game's language list knows only the two names.
        if (neutral.TwoLetterISOLanguageName == "zh")
            return culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
                ? "ChineseTraditional" : "ChineseSimplified";
        string name = neutral.EnglishName;
        int bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }

    /// <summary>A random id made once and kept beside the saved progress.</summary>
    internal static string LoadOrCreateId(string dataFolder)
    {
        string path = Path.Combine(dataFolder, IdFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (stored.Length > 0) return stored;
            }
            string id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, id);
            return id;
        }
        catch (IOException) { return Guid.NewGuid().ToString("N"); }
        catch (UnauthorizedAccessException) { return Guid.NewGuid().ToString("N"); }
    }
}
