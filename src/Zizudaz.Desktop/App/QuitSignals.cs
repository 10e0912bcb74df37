using System.Runtime.InteropServices;

namespace Zizudaz.Desktop;

/// <summary>
/// SIGTERM and SIGINT (logout, shutdown, Ctrl+C) end the game like closing its window: the frame loop sees
/// <see cref="Requested"/>, the quit hooks save, and the program waits for the write. A second signal
/// ends the program at once, for a game that does not stop.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static volatile bool requested;
    private readonly PosixSignalRegistration[] registrations;

    private QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>A quit signal arrived; read by the frame loop.</summary>
    public static bool Requested => requested;

    public static QuitSignals Listen()
    {
        requested = false;
        return new QuitSignals();
    }

    private static void OnSignal(PosixSignalContext context)
    {
        // The first one is ours to handle; a second falls through to the system's default, which ends the process.
        if (requested) return;
        requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
