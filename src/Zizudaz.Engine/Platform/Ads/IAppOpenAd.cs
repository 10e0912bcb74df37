namespace Zizudaz.Engine;

/// <summary>A full-screen advertisement shown when the player comes back to the game; it arrives loaded.</summary>
public interface IAppOpenAd
{
    event Action<AdValue> OnAdPaid;
    event Action OnAdImpressionRecorded;
    event Action OnAdClicked;
    event Action OnAdFullScreenContentOpened;
    event Action OnAdFullScreenContentClosed;

    /// <summary>The text says why it could not be shown.</summary>
    event Action<string> OnAdFullScreenContentFailed;

    bool CanShowAd();
    void Show();
    void Destroy();
}
