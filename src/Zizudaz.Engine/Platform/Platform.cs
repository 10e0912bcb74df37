namespace Zizudaz.Engine;

/// <summary>
/// Where the front end (or a test) installs the outside world. Every service has a harmless default,
/// so headless runs and machines without sound or network just work.
/// </summary>
public static class Platform
{
    public static IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();
    public static IClock Clock { get; set; } = new SystemClock();
    public static IDeviceInfo Device { get; set; } = new NullDeviceInfo();
    public static IHttpClient Http { get; set; } = new NullHttpClient();
    public static IAudioOutput Audio { get; set; } = new NullAudioOutput();
    public static IUrlOpener Links { get; set; } = new NullUrlOpener();
    public static IDebugLog Log { get; set; } = new NullDebugLog();

    /// <summary>Export and import of the whole save as one file; the default moves nothing.</summary>
    public static ISaveTransfer SaveFiles { get; set; } = new NullSaveTransfer();

    /// <summary>Whether saving works, as the store last found; the game tells the player.</summary>
    public static SaveStatus Saves { get; set; } = new();

    /// <summary>The advertising network; the default never loads an advertisement.</summary>
    public static IAdsSdk Ads { get; set; } = new NullAdsSdk();

    /// <summary>The store that sells packs for money; the default sells nothing.</summary>
    public static IPurchaseStore Purchases { get; set; } = new NullPurchaseStore();

    /// <summary>Work handed over from other threads, run by the host once per frame on the main thread.</summary>
    public static MainThreadQueue MainThread { get; } = new();

    /// <summary>Puts every default back and drops queued main-thread work.</summary>
    public static void Reset()
    {
        Store = new MemoryKeyValueStore();
        Clock = new SystemClock();
        Device = new NullDeviceInfo();
        Http = new NullHttpClient();
        Audio = new NullAudioOutput();
        Links = new NullUrlOpener();
        Log = new NullDebugLog();
        Ads = new NullAdsSdk();
        Purchases = new NullPurchaseStore();
        Saves = new SaveStatus();
        SaveFiles = new NullSaveTransfer();
        MainThread.Clear();
    }
}
