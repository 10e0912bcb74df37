/*
 * Follows a rewarded request through its outcomes: granted at once for a VIP, shown and earned,
 * replaced by an interstitial, or left unanswered. The tests pass a callback to the ads manager,
 * raise the fake SDK's events in a chosen order, and tick so that the queued events reach the
 * manager before the answers are counted.
 */
namespace Zizudaz.Game.Tests.Ads;

public class RewardedFlowTests : AdsWorld
{
    [Fact]
    public void Vip_IsGrantedAtOnce_AndNeverSeesAnAdvertisement()
    {
        SetVip(true);
        var ads = StartAds();
        Sdk.Interstitial.RaiseLoaded();
        Sdk.Rewarded.RaiseLoaded();
        Tick();
        var answers = new List<bool>();

        ads.ShowRewarded(answers.Add);
        ads.ShowInterstitial(answers.Add);
        ads.ShowBanner();
        ads.ShowAppOpenAd();

        // Both calls were given the callback, yet a single true arrives, and without a tick.
        Assert.Equal([true], answers);
        Assert.Equal(0, Sdk.Rewarded.Shows);
        Assert.Equal(0, Sdk.Interstitial.Shows);
        Assert.Empty(Sdk.Banners);
        Assert.Empty(Sdk.AppOpenLoads);
    }

    [Fact]
    public void NoRewardedButALoadedInterstitial_ShowsTheInterstitial_AndItsCloseGrants()
    {
        var ads = StartAds();
        var interstitial = Sdk.Interstitial;
        interstitial.RaiseLoaded();
        Tick();
        // Without this wait the throttle would drop the new rewarded request counted below.
        PastThrottle();
        int granted = 0;

        // A grant adds 1 and a refusal 100, so a total of 1 means exactly one grant and no
        // refusal.
        ads.ShowRewarded(ok => granted += ok ? 1 : 100);

        Assert.Equal(1, interstitial.Shows);
        Assert.Equal(2, Sdk.Rewardeds.Count); // a rewarded one is asked for meanwhile
        Assert.Equal(0f, ads.interstitialTimer);
        interstitial.RaiseClosed();
        Assert.Equal(0, granted);
        Tick();
        Assert.Equal(1, granted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void RewardedAdvertisement_GrantsOnlyWhenTheRewardIsEarnedBeforeItCloses(bool earned, int grants)
    {
        var ads = StartAds();
        var rewarded = Sdk.Rewarded;
        rewarded.RaiseLoaded();
        Tick();
        PastThrottle();
        var answers = new List<bool>();

        ads.ShowRewarded(answers.Add);
        Assert.Equal(1, rewarded.Shows);
        if (earned) rewarded.RaiseEarned();
        rewarded.RaiseClosed();
        Tick();
        // A late reward for an advertisement already closed pays nothing either.
        rewarded.RaiseEarned();
        Tick();

        // Closing without the reward gives no answer at all, rather than false.
        Assert.Equal(grants, answers.Count);
        Assert.All(answers, Assert.True);
        Assert.Equal(2, Sdk.Rewardeds.Count);
    }

    [Fact]
    public void NothingLoaded_ShowsNothing_AndNeverAnswers()
    {
        var ads = StartAds();
        PastThrottle();
        var answers = new List<bool>();

        ads.ShowRewarded(answers.Add);
        TickSeconds(1f);

        Assert.Empty(answers);
        Assert.Equal(0, Sdk.Interstitial.Shows);
        // The failed attempt still asks for another rewarded advertisement, the second after the
        // one from the start.
        Assert.Equal(2, Sdk.Rewardeds.Count);
    }
}
