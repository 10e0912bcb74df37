namespace Zizudaz.Engine;

/// <summary>A banner strip; it shows itself only when told to.</summary>
public interface IBannerAd
{
    event Action OnBannerAdLoaded;

    /// <summary>The text says why nothing could be loaded.</summary>
    event Action<string> OnBannerAdLoadFailed;

    void LoadAd();
    void Show();
    void Hide();
    void Destroy();
}
