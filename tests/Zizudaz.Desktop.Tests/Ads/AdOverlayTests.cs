/*
 * Checks how the advertisement overlay shares pointer, back and close-key input with the game.
 * Each test builds a NetworkFixture, gets a loaded rewarded ad or a banner from its network, and
 * then drives the overlay by hand. Time passes for the overlay only through Advance, so the
 * countdown and skip time need no real waiting. The handlers' return value tells whether the
 * overlay took the event, and false leaves it to the game.
 */
using System.Numerics;

namespace Zizudaz.Desktop.Tests.Ads;

public class AdOverlayTests
{
    private static readonly Vector2 OnClose = AdOverlay.CloseButton.Centre;
    /// <summary>
    /// A point that is on neither the close control nor the banner strip.
    /// </summary>
    private static readonly Vector2 OnCard = new(540f, 900f);
    private static readonly Vector2 OnBanner = AdOverlay.BannerStrip.Centre;

    [Theory]
    [InlineData(true, true, false)]   // press and release on the X
    [InlineData(false, true, true)]   // pressed on the card, released on the X
    [InlineData(true, false, true)]   // pressed on the X, slid off before releasing
    public void CloseButton_ClosesOnlyOnAPressAndReleaseOnIt(bool pressOnX, bool releaseOnX, bool stillOpen)
    {
        using var fixture = new NetworkFixture();
        var ad = fixture.LoadedRewarded();
        ad.Show();
        var overlay = fixture.Overlay;
        // Brings the close control up first, so the rows differ only in where the pointer goes.
        overlay.Advance(AdOverlay.SkipSeconds);

        // Both halves of the press are taken wherever they land, since an open advertisement
        // covers the game.
        Assert.True(overlay.HandlePointer(pressOnX ? OnClose : OnCard, down: true, up: false));
        Assert.True(overlay.HandlePointer(releaseOnX ? OnClose : OnCard, down: false, up: true));

        Assert.Equal(stillOpen, overlay.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloseControl_AppearsAfterTheSkipTime_AndEscapeThenClosesToo(bool escape)
    {
        using var fixture = new NetworkFixture(countdown: 15f);
        fixture.LoadedRewarded().Show();
        var overlay = fixture.Overlay;

        // Half a second short of the skip time, neither the back key nor a full press on the close
        // control may work.
        overlay.Advance(AdOverlay.SkipSeconds - 0.5f);
        Assert.False(overlay.CanClose);
        overlay.HandleBack(true);
        overlay.HandlePointer(OnClose, down: true, up: false);
        overlay.HandlePointer(OnClose, down: false, up: true);
        Assert.True(overlay.IsOpen);

        // Brings the total to exactly SkipSeconds, so the limit itself already counts as reached.
        overlay.Advance(0.5f);
        Assert.True(overlay.CanClose);
        if (escape) overlay.HandleBack(true);
        else
        {
            overlay.HandlePointer(OnClose, down: true, up: false);
            overlay.HandlePointer(OnClose, down: false, up: true);
        }
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void OpenOverlay_KeepsEveryPointerEventFromTheGame_AndTheCountdownRunsDown()
    {
        using var fixture = new NetworkFixture(countdown: 3f);
        var ad = fixture.LoadedRewarded();
        var overlay = fixture.Overlay;
        // A loaded advertisement takes nothing until it is shown.
        Assert.False(overlay.HandlePointer(OnCard, down: true, up: false));

        ad.Show();
        overlay.Advance(1.25f);

        Assert.True(overlay.HandlePointer(OnCard, down: false, up: false));
        // 3 seconds less the 1.25 advanced leaves 1.75, compared to three decimals.
        Assert.Equal(1.75f, overlay.SecondsLeft, 3);
        Assert.False(overlay.CountdownOver);
    }

    [Fact]
    public void Banner_TakesOnlyThePressesThatLandOnIt_WhileItIsVisible()
    {
        using var fixture = new NetworkFixture();
        var banner = fixture.Network.CreateBanner("b", Engine.AdSize.Banner, Engine.AdPosition.Bottom);
        var overlay = fixture.Overlay;
        // Showing before loading is allowed: the banner appears by itself once its load is done.
        banner.Show();
        Assert.False(overlay.HandlePointer(OnBanner, down: true, up: false)); // not loaded yet: nothing there
        overlay.HandlePointer(OnBanner, down: false, up: true);

        banner.LoadAd();
        // The load finishes on the network's own thread, so the test must wait before it looks at
        // the overlay.
        fixture.Settle();
        Assert.True(overlay.BannerVisible);
        Assert.True(overlay.HandlePointer(OnBanner, down: true, up: false));
        Assert.True(overlay.HandlePointer(OnCard, down: false, up: true)); // the whole press is the banner's
        // The release ended the banner's hold, so a new press on the card goes to the game again.
        Assert.False(overlay.HandlePointer(OnCard, down: true, up: false));
        overlay.HandlePointer(OnCard, down: false, up: true);

        banner.Hide();
        Assert.False(overlay.HandlePointer(OnBanner, down: true, up: false));
    }

    [Fact]
    public void TheCloseKey_IsTakenWhileAnAdvertisementIsUp_AndClosesItOnlyOnceItsCloseControlIsThere()
    {
        using var fixture = new NetworkFixture(countdown: 3f);
        var ad = fixture.LoadedRewarded();
        var overlay = fixture.Overlay;
        Assert.False(overlay.HandleKeys(close: true));

        ad.Show();
        // The key is taken although it closes nothing yet, so it can't reach the game behind the
        // advertisement.
        Assert.True(overlay.HandleKeys(close: true));
        Assert.True(overlay.IsOpen);

        overlay.Advance(3f);
        // Keys are taken even when the close key is not among them, and that alone leaves the
        // advertisement open.
        Assert.True(overlay.HandleKeys(close: false));
        Assert.True(overlay.IsOpen);
        Assert.True(overlay.HandleKeys(close: true));
        Assert.False(overlay.IsOpen);
    }
}
