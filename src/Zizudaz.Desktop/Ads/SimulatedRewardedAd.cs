using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>A simulated rewarded advertisement: the reward is earned only when its countdown runs out.</summary>
internal sealed class SimulatedRewardedAd : SimulatedInterstitialAd, IRewardedAd
{
    private static readonly AdReward Reward = new("Reward", 1.0);

    public SimulatedRewardedAd(SimulatedAdNetwork network, string unitId) : base(network, unitId, AdFormat.Rewarded) { }

    public event Action<AdReward> OnUserEarnedReward = delegate { };

    public bool CanShowAd() => IsLoaded() && !Network.Overlay.IsOpen;

    public override void CountdownFinished() => Network.Thread.Post(() => OnUserEarnedReward(Reward));
}
