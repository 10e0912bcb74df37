namespace Zizudaz.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    string Model { get; }
    string OperatingSystem { get; }
    /// <summary>Language name in English ("English", "Japanese", "Korean", ...).</summary>
    string SystemLanguage { get; }
    string UniqueIdentifier { get; }
    bool IsNetworkReachable { get; }
    /// <summary>Canvas size of the screen in pixels; the window's proportions.</summary>
    float ScreenWidth { get; }
    float ScreenHeight { get; }
    void KeepScreenAwake(bool on);
}
