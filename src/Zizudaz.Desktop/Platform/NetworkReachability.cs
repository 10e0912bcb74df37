using System.Net.NetworkInformation;

namespace Zizudaz.Desktop;

/// <summary>
/// Whether the computer has a network, asked of the system at most every couple of seconds and never on the
/// main thread. Asking reads every interface's files (tens to hundreds of kilobytes of text and a few
/// milliseconds), and the game asks every frame while a ranking request waits for the network, and again for
/// every ranking write; the answer of the last question is given until the next one is back.
/// </summary>
internal sealed class NetworkReachability
{
    public const long RecheckMilliseconds = 2000;

    private readonly Func<bool> askSystem;
    private readonly Func<long> clockMilliseconds;
    private readonly Action<Action> inBackground;
    private long askedAt;
    private volatile bool reachable;
    private int asking;

    public NetworkReachability(Func<bool>? askSystem = null, Func<long>? clockMilliseconds = null,
        Action<Action>? inBackground = null)
    {
        this.askSystem = askSystem ?? NetworkInterface.GetIsNetworkAvailable;
        this.clockMilliseconds = clockMilliseconds ?? (() => Environment.TickCount64);
        this.inBackground = inBackground ?? (ask => ThreadPool.UnsafeQueueUserWorkItem(_ => ask(), null));
        // The first answer is on its way before anyone asks.
        askedAt = this.clockMilliseconds();
        Ask();
    }

    public bool IsReachable
    {
        get
        {
            long now = clockMilliseconds();
            if (now - askedAt >= RecheckMilliseconds)
            {
                askedAt = now;
                Ask();
            }
            return reachable;
        }
    }

    private void Ask()
    {
        // One question at a time; a slow one is not asked again behind its back.
        if (Interlocked.Exchange(ref asking, 1) == 1) return;
        inBackground(() =>
        {
            try
            {
                reachable = askSystem();
            }
            catch (NetworkInformationException)
            {
                reachable = false;
            }
            finally
            {
                Volatile.Write(ref asking, 0);
            }
        });
    }
}
