using System.Collections.Concurrent;

namespace Zizudaz.Desktop.Tests.Ads;

/// <summary>A simulated network with quick loads, and a record of every event with the thread it came on.</summary>
public sealed class NetworkFixture : IDisposable
{
    private readonly ConcurrentQueue<(string Name, int Thread)> events = new();

    internal NetworkFixture(double fillRate = 1.0, float countdown = 5f)
    {
        Overlay = new AdOverlay(countdown);
        Network = new SimulatedAdNetwork(new SimulatedAdSettings { LoadDelaySeconds = 0.01, FillRate = fillRate, CountdownSeconds = countdown }, Overlay, seed: 7);
    }

    internal SimulatedAdNetwork Network { get; }
    internal AdOverlay Overlay { get; }

    /// <summary>Event names in arrival order.</summary>
    public string[] Events => events.Select(e => e.Name).ToArray();

    public bool AllOffTheTestThread => events.All(e => e.Thread != Environment.CurrentManagedThreadId);

    public void Record(string name) => events.Enqueue((name, Environment.CurrentManagedThreadId));

    /// <summary>Waits until everything the network has to do by now is done (its work runs in due order).</summary>
    public void Settle(double seconds = 0.1)
    {
        using var done = new ManualResetEventSlim();
        Network.Thread.Post(done.Set, seconds);
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)), "the network's thread did not answer");
    }

    internal SimulatedRewardedAd LoadedRewarded()
    {
        var ad = (SimulatedRewardedAd)Network.CreateRewarded("sim-rewarded");
        ad.OnAdLoaded += () => Record("loaded");
        ad.OnAdOpening += () => Record("opening");
        ad.OnUserEarnedReward += _ => Record("earned");
        ad.OnAdClosed += () => Record("closed");
        ad.LoadAd();
        Settle();
        return ad;
    }

    public void Dispose() => Network.Dispose();
}
