using System.Net.NetworkInformation;

namespace Zizudaz.Desktop;

/// <summary>
/// Whether the computer has a network, asked of the system at most every couple of seconds. Asking reads
/// every interface's files (a couple of hundred kilobytes of text), and the game asks every frame while a
/// ranking request waits for the network, which on an offline laptop is every frame for as long as it runs.
/// </summary>
internal sealed class NetworkReachability
{
    public const long RecheckMilliseconds = 2000;

    private readonly Func<bool> askSystem;
    private readonly Func<long> clockMilliseconds;
    private long askedAt;
    private bool asked, reachable;

    public NetworkReachability(Func<bool>? askSystem = null, Func<long>? clockMilliseconds = null)
    {
        this.askSystem = askSystem ?? NetworkInterface.GetIsNetworkAvailable;
        this.clockMilliseconds = clockMilliseconds ?? (() => Environment.TickCount64);
    }

    public bool IsReachable
    {
        get
        {
            long now = clockMilliseconds();
            if (!asked || now - askedAt >= RecheckMilliseconds)
            {
                reachable = askSystem();
                askedAt = now;
                asked = true;
            }
            return reachable;
        }
    }
}
