using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Moves a part of the layout up to make room for the banner, and back down once advertising is off.</summary>
public sealed class NoAdsBannerPositionFix : Behaviour
{
    /// <summary>The object to move; its depth is kept.</summary>
    public SceneObject? Rect;

    /// <summary>Local positions in world units.</summary>
    public Vector2 PositionWithBanner;
    public Vector2 PositionWithoutBanner;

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

    public void Setup()
    {
        if (Rect == null) return;
        var target = AdsManager.IsVip || AdsManager.IsNoAds ? PositionWithoutBanner : PositionWithBanner;
        Rect.LocalPosition = new Vector3(target.X, target.Y, Rect.LocalPosition.Z);
    }
}
