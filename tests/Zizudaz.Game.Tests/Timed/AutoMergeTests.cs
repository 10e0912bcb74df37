/*
 * Covers automatic merging from two sides: the search that picks a pair and slides one monster
 * onto the other, and the stock of seconds that pays for it. A test opens cells, places monsters
 * by cell and level, then either calls Search directly or gives AutoMergeTime a value and lets
 * ticks do the searching. Results are read back as the levels in the first eight cells. Many tests
 * turn AutoMergeActive off, because that switch lets summons be used by themselves and would put
 * extra monsters on the board. The rest checks the panel, the limits on the stock and its survival
 * over a restart.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Timed;

public class AutoMergeTests : TimedWorld
{
    /// <summary>
    /// Two frames beyond the slide, so the merge at its end has happened before a test looks.
    /// </summary>
    private const float Slide = AutoMergeManager.SlideSeconds + 2 * Frame;

    private static AutoMergeManager AutoMerge => AutoMergeManager.Instance;
    private static UIPanelAutoMerge Panel => HUD.Instance.PanelAutoMerge!.GetBehaviour<UIPanelAutoMerge>()!;

    /// <summary>
    /// The slots are opened before a test loads its level, so the board is built with eight usable
    /// cells.
    /// </summary>
    public AutoMergeTests()
    {
        for (int i = 0; i < 8; i++) Progress.game.Slots[i].IsOpened = true;
    }

    /// <summary>
    /// An empty cell reads 0, so one array comparison checks both positions and levels.
    /// </summary>
    private int[] Levels() => Enumerable.Range(0, 8).Select(i => Cell(i).MonsterAssigned?.MonsterLevel ?? 0).ToArray();

    [Fact]
    public void TheFirstSearch_MergesTheFirstPairInBoardOrder_AndTheNextFindsNoneUntilANewPairForms()
    {
        LoadLevel();
        Spawn(0, 2);
        Spawn(1, 5);
        Spawn(3, 2);
        Spawn(7, 2);

        Assert.True(AutoMerge.Search());
        TickSeconds(Slide);
        // Three monsters of level 2 stand in cells 0, 3 and 7. The first pair in board order is 0
        // and 3: the one in 3 slides into 0, which becomes level 3, and the one in 7 is left over.
        Assert.Equal(new[] { 3, 5, 0, 0, 0, 0, 0, 2 }, Levels());
        Assert.Equal(3, Progress.game.Slots[0].MonsterLevel);
        // Both cells of the pair must be usable again once the slide is over.
        Assert.True(Cell(0).IsInteractable && Cell(3).IsInteractable);

        // Levels 3, 5 and 2 are left, no two alike. The 5 placed next makes a pair with cell 1.
        Assert.False(AutoMerge.Search());
        Spawn(2, 5);
        Assert.True(AutoMerge.Search());
        TickSeconds(Slide);
        Assert.Equal(new[] { 3, 6, 0, 0, 0, 0, 0, 2 }, Levels());
    }

    [Theory]
    [InlineData("dragged")]
    [InlineData("moving")]
    [InlineData("cell not interactable")]
    public void AMonsterThatIsNotStandingStill_IsNeverChosen(string state)
    {
        LoadLevel();
        var busy = Spawn(0, 2);
        Spawn(1, 2);
        Spawn(2, 2);
        switch (state)
        {
            case "dragged": busy.IsDragging = true; break;
            case "moving": busy.IsChangingLocation = true; break;
            default: Cell(0).SetInteractable(false); break;
        }

        Assert.True(AutoMerge.Search());
        TickSeconds(Slide);

        // The busy monster in cell 0 would come first in board order. Skipping it leaves cells 1
        // and 2, which merge into cell 1.
        Assert.Equal(new[] { 2, 3, 0, 0, 0, 0, 0, 0 }, Levels());
        Assert.Same(busy, Cell(0).MonsterAssigned);
    }

    [Theory]
    [InlineData("level changed")]
    [InlineData("boss fight")]
    [InlineData("board cleared")]
    public void WhenEitherCellChangesDuringTheSlide_NothingMerges_AndTheMovingMonsterGoesHome(string change)
    {
        LoadLevel();
        var target = Spawn(0, 2);
        var moving = Spawn(1, 2);
        Assert.True(AutoMerge.Search());
        // Three frames in, the monster is still on its way, so the change below falls in the
        // middle of the slide.
        Tick(3);

        switch (change)
        {
            // The target becomes level 3 while the moving monster is level 2, so the pair no
            // longer matches on arrival.
            case "level changed": target.LevelUp(); break;
            case "boss fight": EnemyManager.Instance.IsBossActive = true; break;
            default: Gameplay.OnPrestigePerformed(); break;
        }
        // Long enough for the rest of the slide and for the way home after it.
        TickSeconds(Slide + Monster.ReturnSeconds);

        // Prestige empties the whole board, so there is no home to return to.
        if (change == "board cleared")
        {
            Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, Levels());
            return;
        }
        // Going home takes three things: the cell holds the monster again, the monster hangs under
        // that cell, and it stands at the cell's place. Depth is left out of the distance.
        Assert.Same(moving, Cell(1).MonsterAssigned);
        Assert.Same(Cell(1).Owner, moving.Owner.Parent);
        var at = moving.Owner.WorldPosition;
        var home = Cell(1).Owner.WorldPosition;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(home.X, home.Y)) < 0.01f);
        Assert.Equal(2, moving.MonsterLevel);
    }

    [Theory]
    [InlineData("the scene is loaded again")]
    [InlineData("the manager is switched off and on")]
    public void ASlideCutShort_LeavesAutoMergeWorking(string cut)
    {
        // A stock of 60 seconds keeps the manager searching by itself after the cut.
        Progress.game.AutoMergeTime = 60f;
        Progress.game.AutoMergeActive = false;
        LoadLevel();
        Spawn(0, 2);
        Spawn(1, 2);
        Assert.True(AutoMerge.Search());
        Tick(3);

        if (cut.StartsWith("the scene", StringComparison.Ordinal)) LoadLevel();
        else
        {
            AutoMerge.Enabled = false;
            Tick();
            AutoMerge.Enabled = true;
        }
        Spawn(6, 7);
        Spawn(7, 7);
        // Time for both pairs to merge: 2 and 2 become 3 in cell 0, 7 and 7 become 8 in cell 6. A
        // cell left locked by the cut slide would keep its pair apart.
        TickSeconds(1.5f);

        // The pair whose slide was cut merges too: both its cells are free again.
        Assert.Equal(new[] { 3, 0, 0, 0, 0, 0, 8, 0 }, Levels());
        Assert.All(Enumerable.Range(0, 8), i => Assert.True(Cell(i).IsInteractable));
        // More than a second has gone from the stock, so the countdown resumed too.
        Assert.True(Progress.game.AutoMergeTime < 59f);
    }

    [Fact]
    public void TheStock_RunsDownAndMergesEveryHalfSecond_ButKeepsItsValueDuringABossFight()
    {
        Progress.game.AutoMergeTime = 10f;
        Progress.game.AutoMergeActive = false;
        LoadLevel();
        Spawn(0, 1);
        Spawn(1, 1);
        Spawn(2, 1);
        Spawn(3, 1);

        // A boss fight halts both the countdown and the searches, so three seconds pass without
        // effect.
        EnemyManager.Instance.IsBossActive = true;
        TickSeconds(3f);
        Assert.InRange(Progress.game.AutoMergeTime, 9.98f, 10f);
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0, 0, 0 }, Levels());

        EnemyManager.Instance.IsBossActive = false;
        // Four monsters of level 1 need three merges to become one of level 3: two pairs make two
        // of level 2, which then merge. The stock falls by the same 1.9 seconds, to about 8.1.
        TickSeconds(1.9f);
        Assert.InRange(Progress.game.AutoMergeTime, 8f, 8.2f);
        Assert.Equal(new[] { 3, 0, 0, 0, 0, 0, 0, 0 }, Levels());
    }

    [Fact]
    public void WithTheSwitchOff_MonstersStillMerge_ButNoSummonIsUsedByItself()
    {
        Progress.game.AutoMergeTime = 30f;
        Progress.game.AutoMergeActive = false;
        LoadLevel();
        Spawn(0, 1);
        Spawn(1, 1);

        TickSeconds(6f);

        // Merging goes by the stock alone; the switch governs summoning. Once it is on, a second
        // monster appears within about two seconds.
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0, 0 }, Levels());
        Progress.game.AutoMergeActive = true;
        TickSeconds(2.1f);
        Assert.Equal(2, Levels().Count(l => l > 0));
    }

    /// <summary>
    /// A purchase adds 600 seconds and stops at 3600: 3500 would reach 4100 and is cut to 3600. A
    /// full stock stays at 3600 and the 20 crystals are still taken; with 15 crystals nothing
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(3500f, 40, 3600f, 20)]
    [InlineData(3600f, 40, 3600f, 20)]
    [InlineData(0f, 15, 0f, 15)]
    public void TheCrystalsButton_BuysTenMinutes_ForTwentyCrystals_UpToAnHour(float stock, int crystals, float after,
        int crystalsAfter)
    {
        Progress.game.AutoMergeTime = stock;
        Progress.game.Crystals = crystals;
        Progress.game.AutoMergeActive = false;
        LoadLevel();
        HUD.Instance.ButtonAutoMerge!.Click();
        // Set again just before the press, so that time run down since the level began to load
        // cannot upset the exact comparison.
        Progress.game.AutoMergeTime = stock;

        Panel.OnButtonUseCrystalsClick();

        Assert.Equal(after, Progress.game.AutoMergeTime);
        Assert.Equal(crystalsAfter, Progress.game.Crystals);
    }

    [Theory]
    [InlineData(3000f, 300f, 3300f)]
    [InlineData(3500f, 300f, 3600f)]
    [InlineData(3600f, 300f, 3600f)]
    // The daily bonus and the offers may leave more than the panel's hour: an add keeps it, never trims it back.
    [InlineData(4800f, 300f, 4800f)]
    [InlineData(8_640_000f, 600f, 8_640_000f)]
    public void AnAdd_FillsUpToAnHour_AndNeverTrimsALargerStock(float stock, float added, float after)
    {
        // No level is loaded: the static call works on progress alone.
        Progress.game.AutoMergeTime = stock;

        AutoMergeManager.AddAutoMergeTime(added);

        Assert.Equal(after, Progress.game.AutoMergeTime);
    }

    [Theory]
    [InlineData(true, 300f)]
    [InlineData(false, 0f)]
    public void TheAdvertisementButton_AddsFiveMinutes_OnlyWhenWatched_AndLogsTheFirstTimeOnly(bool watched, float added)
    {
        LoadLevel();
        Panel.Show();

        Panel.ButtonWatchAds!.Click();
        AnswerAdvert(watched);
        // The second press is left unanswered, so it adds no time. It is there to show that the
        // log line is written once, even when the first advertisement was not watched to the end.
        Panel.ButtonWatchAds.Click();

        Assert.Equal(added, Progress.game.AutoMergeTime);
        Assert.Equal(1, CountLines("Funnel_Ad_AutoMerge"));
    }

    [Fact]
    public void ThePanel_ShowsTheTimeLeft_TheSlider_AndTheSwitchThatApplies()
    {
        Progress.game.AutoMergeTime = 3661.5f;
        LoadLevel();
        Panel.Show();
        // 3661.5 seconds are one hour, one minute and one second; the half second is dropped.
        Assert.Equal("01:01:01", Panel.TextTimeLeft!.Value);
        Assert.True(Panel.ButtonPauseAutoMerge!.Owner.ActiveSelf);
        Assert.False(Panel.ButtonContinueAutoMerge!.Owner.ActiveSelf);

        Panel.ButtonPauseAutoMerge.Click();
        Assert.False(Progress.game.AutoMergeActive);
        Assert.False(Panel.ButtonPauseAutoMerge.Owner.ActiveSelf);
        Assert.True(Panel.ButtonContinueAutoMerge.Owner.ActiveSelf);

        Progress.game.AutoMergeTime = 1800f;
        TickSeconds(0.55f);
        // After 0.55 seconds 1799.45 are left, shown as 29:59, and the slider stands at 1799.45 /
        // 3600, just under a half. The stock runs down even though the switch is off.
        Assert.Equal("29:59", Panel.TextTimeLeft.Value);
        Assert.InRange(Panel.SliderTime!.Value, 0.49f, 0.5f);
        TickSeconds(30f);
        Assert.True(Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void AHundredDaysOfStock_RunsDownToo()
    {
        Progress.game.AutoMergeActive = false;
        LoadLevel();
        // At this size neighbouring float values lie a whole second apart, so taking off a
        // sixtieth of a second per frame would round back to the same number. The time has to be
        // gathered into larger steps before it is subtracted.
        Progress.game.AutoMergeTime = 8_640_000f; // the endless collection's grant

        TickSeconds(3f);

        Assert.InRange(Progress.game.AutoMergeTime, 8_639_996f, 8_639_998f);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, AutoMergeManager.MostStoredSeconds)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(1e9f, AutoMergeManager.MostStoredSeconds)]
    [InlineData(4000f, 4000f)]
    public void ASavedStockNoPlayCouldGive_IsCutToWhatTheGameGrants(float saved, float kept)
    {
        // Set before the level loads, because loading is where the value is checked. 4000 lies
        // above the panel's hour but within what the game can grant, so it is kept.
        Progress.game.AutoMergeTime = saved;
        Progress.game.AutoMergeActive = false;

        LoadLevel();

        Assert.InRange(Progress.game.AutoMergeTime, kept - 0.05f, kept);
        // A corrected value is logged once, an accepted one not at all. NaN equals nothing, so its
        // row expects the line as well.
        Assert.Equal(saved == kept ? 0 : 1, DebugLog.Lines.Count(m => m.Contains("[AutoMerge]", StringComparison.Ordinal)));
    }

    [Theory]
    // the endless collection owned; calendar passes since the first start
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void TheLargestStackAPlayerCanBuild_SurvivesARestart(bool endless, int passes)
    {
        Progress.game.AutoMergeActive = false;
        // A pass lasts 30 days: for one pass the first start lies 3 days back, for four passes 93
        // days, which is inside the fourth.
        Progress.game.TimeFirstLaunch = Clock.Now.AddDays(-30 * (passes - 1) - 3);
        if (endless)
        {
            int id = GameSettings.CollectionOfBonus(RewardCollections.EndlessAutoMerge);
            // Fills the collection with its six items, whose numbers follow from the id:
            // collection 3 would hold 31 to 36.
            for (int k = 1; k <= 6; k++) Progress.game.SaveItemCollection(id, id * 10 + k);
        }
        LoadLevel();
        // Every source, each as far as it goes: the panel's hour, the calendar's day of each pass, both offers, the collection.
        AutoMergeManager.AddAutoMergeTime(AutoMergeManager.PanelLimitSeconds);
        // The panel's hour has to come first, because that call just fills the stock up to an hour
        // and would add nothing on top of the grants here, which pile up without that limit.
        for (int p = 0; p < passes; p++) CoinManager.Instance.AddTimeAutoMerge(GameSettings.CalendarAutoMergeSeconds);
        Assert.True(ShopGrants.Grant(ShopPack.SPEC_OFFER_1));
        Assert.True(ShopGrants.Grant(ShopPack.SPEC_OFFER_3));
        if (endless) Assert.True(CollectionsManager.Instance.CollectCollecection(GameSettings.CollectionOfBonus(RewardCollections.EndlessAutoMerge)));
        float built = Progress.game.AutoMergeTime;
        Progress.Save();

        Restart();
        LoadLevel();

        // The small allowance below covers time run down while the level loads.
        Assert.InRange(Progress.game.AutoMergeTime, built - 0.1f, built);
        // No correction may be logged: the cap on a saved stock has to stay at or above this
        // total, so a larger grant or a new source means checking MostStoredSeconds.
        Assert.DoesNotContain(DebugLog.Lines, m => m.Contains("AutoMergeTime", StringComparison.Ordinal) || m.Contains("[AutoMerge]", StringComparison.Ordinal));
    }
}
