using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

/// <summary>A headless world with a hand-driven advertising network and the diagnostic log switched on.</summary>
public abstract class AdsWorld : TestWorld
{
    protected readonly FakeAdsSdk Sdk = new();

    protected AdsWorld()
    {
        Platform.Ads = Sdk;
        DebugQRN.IsDebug = true;
    }

    /// <summary>Makes the manager and runs its first frame (the start requests every kind once).</summary>
    protected AdsManager StartAds()
    {
        var ads = AdsManager.Instance;
        Tick();
        return ads;
    }

    /// <summary>The request throttle is behind us for every kind.</summary>
    protected void PastThrottle() => Clock.Advance(TimeSpan.FromSeconds(AdsManager.RequestThrottleSeconds + 0.5));

    protected bool Logged(string prefix)
    {
        foreach (var line in DebugLog.Lines)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    protected static void SetVip(bool vip) => Progress.settings.IsVip = vip;
}
