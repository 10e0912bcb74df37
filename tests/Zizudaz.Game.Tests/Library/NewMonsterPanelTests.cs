/*
 * Checks the panel that appears when a monster of a new highest level is made, and the crystals it
 * pays. Tests set up a board, cause the new level by dragging, merging or summoning, and then
 * close the panel by button, countdown, back key or advert outcome. The reward is measured as the
 * difference in Progress crystals since Board stored them, so Board has to run before
 * CrystalsGained means anything in those tests. Close, countdown and advert can arrive in any
 * order, and the tests insist that one showing pays a single time.
 */
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Ads;
using Zizudaz.Game.Tests.Monsters;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Library;

/// <summary>The panel of a new highest monster level: who opens it, what it offers and that it pays once.</summary>
public sealed class NewMonsterPanelTests : MonstersWorld
{
    private readonly FakeAdsSdk sdk = new();
    private int crystals;

    /// <summary>
    /// The fake SDK is put in place before a test loads a level, so that AdsManager finds it when
    /// it starts.
    /// </summary>
    public NewMonsterPanelTests()
    {
        Platform.Ads = sdk;
        // Monsters placed by the tests are no new levels until a test says so.
        Progress.game.MaxMonsterLevel = 100;
    }

    private static UIPanelNewMonster Panel => HUD.Instance.PanelNewMonster!;

    private int CrystalsGained => Progress.game.Crystals - crystals;

    /// <summary>
    /// Monsters of <paramref name="levels"/> in the first cells, with <paramref name="highest"/> as the highest level
    /// so far; the monster of cell 1 is returned, to be dragged onto cell 0.
    /// </summary>
    private Monster Board(int highest, params int[] levels)
    {
        // The order matters: the monsters are placed and a frame runs while the highest level is
        // still 100, so placing them opens no panel. Only then is the real highest level set and
        // the crystal balance stored. At least two levels are needed, because the monster of cell
        // 1 is returned.
        LoadLevel();
        for (int i = 0; i < levels.Length; i++) Spawn(i, levels[i]);
        Tick();
        Progress.game.MaxMonsterLevel = highest;
        crystals = Progress.game.Crystals;
        return Cell(1).MonsterAssigned!;
    }

    /// <summary>
    /// Two monsters of level 3 merge into level 4. With 2 as the highest so far, that is two new
    /// levels at 5 crystals each, so 10, and the advert doubles it to 20.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void AMergeTwoLevelsAboveTheHighest_Offers10Crystals_Or20AfterTheAdvert(bool advert, int gained)
    {
        DragToCell(Board(2, 3, 3), 0);

        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal("New Bear #4", Panel.TextMonsterIndex!.Value);
        Assert.Equal("Barrel", Panel.TextMonsterName!.Value);
        Assert.Equal("Barrel", Panel.Figure!.CatID);
        Assert.Equal("10", Panel.TextGemsReward!.Value);

        if (advert)
        {
            Panel.ButtonX3!.Click();
            // The stored callback is invoked directly to report success, so no advert has to be
            // loaded or shown in the fake SDK.
            AdsManager.Instance.AdvertCallback!(true);
        }
        else Panel.ButtonClose!.Click();

        Assert.Equal(gained, CrystalsGained);
        Assert.False(Panel.Owner.ActiveSelf);
    }

    /// <summary>
    /// The summon jumps from level 1 to level 4, yet the offer is 5 and not 15: a summon counts as
    /// one new level however many it skips. A merge pays for the skipped levels as well.
    /// </summary>
    [Fact]
    public void ASummonOfANewHighestLevel_OpensThePanelAFrameLater_CountingOneLevel()
    {
        LoadLevel();
        Progress.game.MaxMonsterLevel = 1;
        Progress.game.UpgradeSpawnLevel = 4;

        // The panel is still hidden directly after the summon and opens in the next frame, so both
        // states are checked around the Tick.
        Assert.True(Spawner.SpawnNewMonster());
        Assert.False(Panel.Owner.ActiveSelf);
        Tick();

        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal("New Bear #4", Panel.TextMonsterIndex!.Value);
        Assert.Equal("5", Panel.TextGemsReward!.Value);
    }

    /// <summary>
    /// The base reward is 5 and the advert makes it 10. Whichever ending comes first settles the
    /// amount: in x2 countdown advert+ the countdown has paid 5, so the late success adds nothing.
    /// A failed advert pays nothing itself and leaves the 5 to the countdown.
    /// </summary>
    public static TheoryData<string, int> Orders => new()
    {
        { "claim", 5 },
        { "claim claim", 5 },
        { "countdown claim", 5 },
        { "countdown", 5 },
        { "back", 5 },
        { "x2 countdown advert+", 5 },
        { "x2 claim advert+", 5 },
        { "x2 advert+ countdown advert+", 10 },
        { "x2 advert- countdown", 5 },
        { "x2 advert+ x2 advert+", 10 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheCrystals_ArePaidOnce_InEveryOrderOfCountdownCloseAndAdvert(string steps, int gained)
    {
        DragToCell(Board(10, 10, 10), 0);
        Assert.True(Panel.Owner.ActiveSelf);
        Action<bool>? advert = null;

        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                // The handlers are called directly, so a step can also arrive after the panel has
                // closed, which a click on a hidden button might not reproduce.
                case "claim": Panel.OnButtonCloseClick(); break;
                case "countdown": TickSeconds(UIPanelBase.CountdownSeconds + 0.2f); break;
                case "back": Host.Input.PressKey(Key.Escape); Tick(); break;
                case "x2":
                    Panel.OnButtonX3Click();
                    // The callback is kept at the moment of the click, so that a later step can
                    // still deliver the outcome after the panel has closed.
                    advert = AdsManager.Instance.AdvertCallback;
                    break;
                case "advert+": advert!(true); break;
                case "advert-": advert!(false); break;
            }
        }

        Assert.Equal(gained, CrystalsGained);
        Assert.False(Panel.Owner.ActiveSelf);
        // Another full countdown passes after the panel has closed, to catch a payment that would
        // come late.
        TickSeconds(UIPanelBase.CountdownSeconds + 1f);
        Assert.Equal(gained, CrystalsGained);
    }

    [Fact]
    public void TheCountdown_WaitsForARunningAdvert_WhichPaysTheDoubleOnce()
    {
        DragToCell(Board(10, 10, 10), 0);
        // The value is not needed; reading the instance and running a frame makes the manager
        // ready before the fake SDK reports a loaded advert.
        _ = AdsManager.Instance;
        Tick();
        sdk.Rewarded.RaiseLoaded();
        Tick();
        // Eight seconds here and a whole countdown under the advert are far more than the panel
        // normally stays open, so it remains only because its timer waits.
        TickSeconds(8f);

        Panel.ButtonX3!.Click();
        Assert.Equal(1, sdk.Rewarded.Shows);
        TickSeconds(UIPanelBase.CountdownSeconds);
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(0, CrystalsGained);

        sdk.Rewarded.RaiseEarned();
        Tick();
        sdk.Rewarded.RaiseClosed();
        Tick();

        Assert.Equal(10, CrystalsGained);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.True(Progress.game.FunnelAdX2New);
        // The funnel event must be written once, although the earned and closed events both reach
        // the game.
        Assert.Single(Events.Lines, line => line.Contains("Funnel_Ad_NewCat", StringComparison.Ordinal));
    }

    /// <summary>
    /// The merges lead from 10 to 11, then 12, then 13. These are three new levels at 5 crystals
    /// each, so the open offer grows from 5 to 15 and is paid in one sum.
    /// </summary>
    [Fact]
    public void ASecondNewLevel_WhileThePanelIsOpen_AddsToTheRewardNotYetPaid()
    {
        var dragged = Board(10, 10, 10, 11, 12);
        var third = Cell(3).MonsterAssigned!;
        DragToCell(dragged, 0);
        Assert.Equal("5", Panel.TextGemsReward!.Value);
        // The two waits of 6 seconds make 12, longer than one countdown. The panel is still open
        // after the second only if the later merges restarted its timer.
        TickSeconds(6f);

        // Auto-merge goes on under the panel: level 11 meets level 11, then 12 meets 12.
        Gameplay.MergeMonsters(Cell(0), Cell(2).MonsterAssigned!);
        Gameplay.MergeMonsters(Cell(0), third);

        Assert.Equal(13, Progress.game.MaxMonsterLevel);
        Assert.Equal("New Bear #13", Panel.TextMonsterIndex!.Value);
        Assert.Equal("15", Panel.TextGemsReward.Value);
        // The newcomer gets its own full countdown.
        TickSeconds(6f);
        Assert.True(Panel.Owner.ActiveSelf);
        Panel.ButtonClose!.Click();
        Assert.Equal(15, CrystalsGained);
    }
}
