/*
 * Ignores calls and discards handlers, so LoadAd brings no failure event either, and code that
 * calls Show and waits for OnAdClosed waits forever.
 */
namespace Zizudaz.Engine;

/// <summary>An interstitial that never loads.</summary>
public sealed class NullInterstitialAd : IInterstitialAd
{
    public event Action OnAdLoaded { add { } remove { } }
    public event Action<string> OnAdFailedToLoad { add { } remove { } }
    public event Action OnAdOpening { add { } remove { } }
    public event Action OnAdClosed { add { } remove { } }

    public void LoadAd() { }
    public bool IsLoaded() => false;
    public void Show() { }
    public void Destroy() { }
}
