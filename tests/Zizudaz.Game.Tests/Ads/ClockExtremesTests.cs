/*
 * Runs the advertising manager and the whole game start with the clock at the first and last
 * moments a DateTime can hold. Each test sets Clock.Now before the game starts, then drives loads,
 * rewards and keys by hand. DateTime throws when arithmetic leaves its range, so an unguarded step
 * of a day or hour would show up here.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

/// <summary>A device clock at either end of the calendar: the game starts, advertises and pays as on any other day.</summary>
public class ClockExtremesTests : AdsWorld
{
    /// <summary>
    /// The kinds differ because converting between local time and UTC shifts the hour, which can
    /// cross the end of the calendar.
    /// </summary>
    public static TheoryData<DateTime> Extremes => new()
    {
        DateTime.MaxValue,
        new DateTime(9999, 12, 31, 20, 30, 0, DateTimeKind.Local),
        new DateTime(9999, 12, 31, 23, 0, 0, DateTimeKind.Utc),
        DateTime.MinValue,
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Local),
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void TheAdvertisingManager_StartsLoadsAndPays(DateTime now)
    {
        Clock.Now = now;
        var ads = StartAds();
        Sdk.CompleteAppOpenLoad();
        Sdk.Rewarded.RaiseLoaded();
        Tick();

        int paid = 0;
        ads.ShowRewarded(_ => paid++);
        Sdk.Rewarded.RaiseEarned();
        Tick();
        Assert.Equal(1, paid);

        // Asked again at once: the throttle holds only where the year counts as a real request time.
        ads.RequestInterstitial();
        // In year 9999 only the interstitial from the start exists; in year 1 a second is created.
        Assert.Equal(now.Year >= 2020 ? 1 : 2, Sdk.Interstitials.Count);
        Assert.False(Logged("[ADS_Manager_Error]"));
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void TheGame_StartsThroughTheLoadingScreen_AndTakesTheDeveloperKeyForTomorrow(DateTime now)
    {
        Clock.Now = now;
        GameOptions.DeveloperMode = true;
        var events = new ListEventLogSink();
        Analytics.Sink = events;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Init);
        TickSeconds(7f);
        Sdk.CompleteAppOpenLoad();
        // The key asks for tomorrow, which has no date after 31 December 9999, yet Retention must
        // still reach 1.
        Host.Input.PressKey(Key.R);
        TickSeconds(1.5f);

        Assert.Equal(GameScenes.Level, SceneManager.ActiveScene.Name);
        Assert.Equal(0, Host.ErrorCount);
        Assert.Contains(events.Lines, line => line.Contains("Retention_Android"));
        Assert.Equal(1, Progress.game.Retention);
    }
}
