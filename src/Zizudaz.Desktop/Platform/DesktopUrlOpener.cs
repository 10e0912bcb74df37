using System.ComponentModel;
using System.Diagnostics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Opens web pages and mail links with the desktop's own handler (xdg-open, open, or the Windows shell). Only
/// https, http and mailto addresses are opened, so a settings file cannot make the game start a program or open
/// a file; the address goes over as one argument, never through a shell.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly IDebugLog log;

    public DesktopUrlOpener(IDebugLog log)
    {
        this.log = log;
    }

    public void Open(string url)
    {
        if (!IsOpenable(url))
        {
            log.LogError("[Links] not opened: only https, http and mailto addresses are");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            log.Log("[Links] opened " + Scheme(url) + " address");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.LogError($"[Links] could not open the address ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>An absolute https, http or mailto address.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeMailto);

    private static string Scheme(string url) => url[..url.IndexOf(':', StringComparison.Ordinal)];

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
