namespace Zizudaz.Engine;

/// <summary>
/// A full-screen advertisement that pays the player for watching it to the end: <see cref="OnUserEarnedReward"/>
/// comes before <see cref="OnAdClosed"/>, and not at all when the player closes it early.
/// </summary>
public interface IRewardedAd
{
    event Action OnAdLoaded;
    event Action<string> OnAdFailedToLoad;
    event Action OnAdOpening;
    event Action OnAdClosed;
    event Action<AdReward> OnUserEarnedReward;

    void LoadAd();
    bool IsLoaded();
    bool CanShowAd();
    void Show();
    void Destroy();
}
