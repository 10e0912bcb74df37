/*
 * Checks the two behaviours that adapt the layout when advertising is off: one hides the banner's
 * backdrop, the other moves an object between two positions. Both read the saved VIP and no-ads
 * flags, and both react again when NoAdsEvent is raised, so a flag has to be set before the event.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

public class NoAdsLayoutTests : AdsWorld
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void BannerBackdrop_IsVisibleOnlyWhileAdvertisingIsOn(bool vip, bool noAds, bool visible)
    {
        Progress.settings.IsVip = vip;
        Progress.settings.IsNoAds = noAds;

        var backdrop = new SceneObject("BannerBackdrop");
        backdrop.AddBehaviour<NoAdsBannerDisable>();

        // No tick is needed: the flags are applied while the behaviour is being added.
        Assert.Equal(visible, backdrop.ActiveSelf);
    }

    [Fact]
    public void BuyingNoAds_HidesTheBackdrop_AndMovesTheLayoutDown()
    {
        var backdrop = new SceneObject("BannerBackdrop");
        backdrop.AddBehaviour<NoAdsBannerDisable>();
        // The depth of -5 must survive both moves, since the configured positions carry only x and
        // y.
        var bottomBar = new SceneObject("BottomBar") { LocalPosition = new Vector3(0f, 0f, -5f) };
        var fix = bottomBar.AddBehaviour<NoAdsBannerPositionFix>();
        fix.Rect = bottomBar;
        fix.PositionWithBanner = new Vector2(0f, -7.5f);
        fix.PositionWithoutBanner = new Vector2(0f, -8.9f);
        fix.Setup();
        Assert.Equal(new Vector3(0f, -7.5f, -5f), bottomBar.LocalPosition);

        Progress.settings.IsNoAds = true;
        NoAdsEvent.Raise();

        Assert.False(backdrop.ActiveSelf);
        Assert.Equal(new Vector3(0f, -8.9f, -5f), bottomBar.LocalPosition);
    }

    [Fact]
    public void HiddenLayout_StopsListening()
    {
        var bottomBar = new SceneObject("BottomBar");
        var fix = bottomBar.AddBehaviour<NoAdsBannerPositionFix>();
        fix.Rect = bottomBar;
        fix.PositionWithoutBanner = new Vector2(0f, -8.9f);
        // Deactivated before the event: a behaviour still listening would move the bar to y -8.9.
        bottomBar.SetActive(false);

        Progress.settings.IsVip = true;
        NoAdsEvent.Raise();

        Assert.Equal(Vector3.Zero, bottomBar.LocalPosition);
    }
}
