/*
 * Answers device queries from plain properties without asking the system. The screen size starts
 * from the Canvas dimensions, and a test may overwrite any value except the awake flag.
 */
namespace Zizudaz.Engine;

/// <summary>A plain English-speaking 1080 x 1920 device with network; settable for tests.</summary>
public sealed class NullDeviceInfo : IDeviceInfo
{
    public string Model { get; set; } = "Desktop";
    public string OperatingSystem { get; set; } = "Unknown";
    public string SystemLanguage { get; set; } = "English";
    public string UniqueIdentifier { get; set; } = "00000000000000000000000000000000";
    public bool IsNetworkReachable { get; set; } = true;
    public float ScreenWidth { get; set; } = Canvas.Width;
    public float ScreenHeight { get; set; } = Canvas.Height;

    /// <summary>Last value asked for.</summary>
    public bool KeepsScreenAwake { get; private set; }

    /// <summary>
    /// Only the latest call counts: true followed by false leaves the flag false.
    /// </summary>
    public void KeepScreenAwake(bool on) => KeepsScreenAwake = on;
}
