namespace Zizudaz.Desktop;

/// <summary>
/// Tells, on Linux, when there is plainly no sound to be had (no sound card, no sound server, no ALSA
/// configuration of one's own), so the game stays silent without the sound library's page of complaints.
/// Anywhere else, or when in doubt, it says a device may be there.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool PlainlyAbsent()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Directory.Exists("/dev/snd")) return false;
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is { Length: > 0 }) return false;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return false;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (runtime is { Length: > 0 }
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return false;
        return true;
    }
}
