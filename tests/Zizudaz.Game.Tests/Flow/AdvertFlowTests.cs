/*
 * Plays one interstitial over the welcome-back pop-up in the loaded level. The constructor sets
 * the fake SDK, the clock and a saved game an hour old; all of it has to stand before the test
 * calls LoadLevel. The test then raises the SDK's events by hand, ticking after each before it
 * checks the result, and compares coins before, during and after the advertisement.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Ads;
using Zizudaz.Game.Tests.Timed;
using Zizudaz.Progression;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>A full-screen advertisement over a pop-up: the pop-up's countdown waits and the back key is the advertisement's.</summary>
public sealed class AdvertFlowTests : TimedWorld
{
    private static readonly DateTime Now = new(2024, 3, 5, 12, 0, 0);
    private readonly FakeAdsSdk sdk = new();

    public AdvertFlowTests()
    {
        Platform.Ads = sdk;
        AdsSettings.Reset();
        Clock.Now = Now;
        Progress.game.AutoMergeActive = false;
        Progress.game.Slots[0].MonsterLevel = 6;
        Progress.game.MaxMonsterLevel = 6;
        Progress.game.timeLastGame = Now.AddHours(-1);
    }

    [Fact]
    public void AnAdvertOverTheWelcomeBack_HoldsItsCountdown_AndTheBackKeyLeavesItOpen()
    {
        LoadLevel();
        // Idle monsters earn no coins by attacking, so the coin total can only change through the
        // pop-up.
        foreach (var monster in Gameplay.Monsters) monster.IsAutoAttack = false;
        var welcome = HUD.Instance.offlineEarnings!.GetBehaviour<OflineEarnings>()!;
        double coins = Progress.game.Coins.Value;
        _ = AdsManager.Instance;
        Tick();
        sdk.Interstitial.RaiseLoaded();
        Tick();
        Assert.True(welcome.Owner.ActiveSelf);

        AdsManager.Instance.ShowInterstitial();
        Assert.True(AdsManager.Instance.IsShowingFullScreenAd);
        // Twice the full countdown: had it kept running under the advertisement, the pop-up would
        // have paid and closed by now.
        TickSeconds(UIPanelBase.CountdownSeconds * 2);
        Host.Input.PressKey(Key.Escape);
        Tick();

        Assert.True(welcome.Owner.ActiveSelf);
        Assert.Equal(coins, Progress.game.Coins.Value);

        sdk.Interstitial.RaiseClosed();
        Tick();
        Assert.False(AdsManager.Instance.IsShowingFullScreenAd);
        Host.Input.PressKey(Key.Escape);
        Tick();
        // The same key that did nothing during the advertisement now closes the pop-up and pays
        // the plain offer, once.
        Assert.Equal(coins + welcome.Offer!.Value.Coins.Value, Progress.game.Coins.Value, 3);
    }
}
