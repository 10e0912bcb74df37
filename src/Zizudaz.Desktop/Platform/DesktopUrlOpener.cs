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

    /// <summary>How long the handler may take to say it found no browser or mail program.</summary>
    private static readonly TimeSpan HandlerAnswer = TimeSpan.FromSeconds(15);

    public void Open(string url, Action? failed = null)
    {
        if (!IsOpenable(url))
        {
            log.LogError("[Links] not opened: only https, http and mailto addresses are");
            failed?.Invoke();
            return;
        }
        Process? process;
        try
        {
            process = Process.Start(StartInfo(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.LogError($"[Links] could not open the address ({e.GetType().Name}: {e.Message})");
            failed?.Invoke();
            return;
        }
        if (process == null) return;
        // xdg-open and open return at once and report a missing handler in their exit code: heard on a side thread.
        Task.Run(() => WatchHandler(process, url, failed));
    }

    private void WatchHandler(Process process, string url, Action? failed)
    {
        using (process)
        {
            try
            {
                if (!process.WaitForExit(HandlerAnswer) || process.ExitCode == 0)
                {
                    log.Log("[Links] opened " + Scheme(url) + " address");
                    return;
                }
                log.LogError($"[Links] the system's handler could not open the address (exit code {process.ExitCode})");
            }
            catch (Exception e) when (e is InvalidOperationException or Win32Exception)
            {
                log.LogError($"[Links] could not follow the handler ({e.GetType().Name}: {e.Message})");
                return;
            }
        }
        failed?.Invoke();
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
