/*
 * Ignores all banner calls and discards handlers on subscription, so LoadAd is answered by neither
 * success nor failure.
 */
namespace Zizudaz.Engine;

/// <summary>A banner that never loads.</summary>
public sealed class NullBannerAd : IBannerAd
{
    public event Action OnBannerAdLoaded { add { } remove { } }
    public event Action<string> OnBannerAdLoadFailed { add { } remove { } }

    public void LoadAd() { }
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
}
