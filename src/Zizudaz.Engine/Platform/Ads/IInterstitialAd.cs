namespace Zizudaz.Engine;

/// <summary>A full-screen advertisement the player can close; each one is shown at most once.</summary>
public interface IInterstitialAd
{
    event Action OnAdLoaded;
    event Action<string> OnAdFailedToLoad;
    event Action OnAdOpening;
    event Action OnAdClosed;

    void LoadAd();
    bool IsLoaded();
    void Show();
    void Destroy();
}
