/*
 * Ignores calls and discards handlers, with both readiness checks fixed at false. Show raises
 * neither OnUserEarnedReward nor OnAdClosed, so a caller has to test readiness before waiting on
 * them.
 */
namespace Zizudaz.Engine;

/// <summary>A rewarded advertisement that never loads.</summary>
public sealed class NullRewardedAd : IRewardedAd
{
    public event Action OnAdLoaded { add { } remove { } }
    public event Action<string> OnAdFailedToLoad { add { } remove { } }
    public event Action OnAdOpening { add { } remove { } }
    public event Action OnAdClosed { add { } remove { } }
    public event Action<AdReward> OnUserEarnedReward { add { } remove { } }

    public void LoadAd() { }
    public bool IsLoaded() => false;
    public bool CanShowAd() => false;
    public void Show() { }
    public void Destroy() { }
}
