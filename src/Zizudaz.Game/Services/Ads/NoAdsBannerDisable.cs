using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Shows its object (the banner's backdrop or frame) only while advertising is on.</summary>
public sealed class NoAdsBannerDisable : Behaviour
{
    private Action? setup;

    protected override void OnEnable()
    {
        NoAdsEvent.OnNoAdsBoughtAct += setup ??= Setup;
        Setup();
    }

    protected override void OnDisable()
    {
        if (setup != null) NoAdsEvent.OnNoAdsBoughtAct -= setup;
    }

    /// <summary>Visible exactly when neither no-ads flag is set.</summary>
    public void Setup() => Owner.SetActive(!AdsManager.IsVip && !AdsManager.IsNoAds);
}
