/*
 * Plays chest openings through HUD.OpenChestRewardItem and the UIPanelOpenChest buttons, and
 * checks which rewards are drawn, when they take effect and that coins are paid once. The usual
 * path is to load, narrow the draw with OnlyRows, ask for a chest, click Open for the first reward
 * and Next for the later ones until the summary appears. Timed boosts start at their draw, while
 * instant coins and the extra gems wait for the summary or an early close.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Timed;

public class ChestTests : TimedWorld
{
    private static UIPanelOpenChest Panel => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;
    private static ChestManager Chests => ChestManager.Instance;

    public ChestTests()
    {
        // No summons by themselves: new monsters would earn coins of their own.
        Progress.game.AutoMergeActive = false;
    }

    private static readonly Reward[] Timed =
        { Reward.InstantCoins, Reward.AutoMerge, Reward.DoubleCoins, Reward.DoubleSpawn, Reward.RiseLevelSpawn };

    /// <summary>Only the given rows of every chest keep their weight, so a test knows what is drawn.</summary>
    private static void OnlyRows(params Reward[] kinds)
    {
        // Called after loading, since it edits the chests of the current manager. It lowers
        // weights but does not raise them: a listed kind whose own chance is 0 stays at 0.
        foreach (var chest in Chests.chests)
        foreach (var row in chest.rewards)
            if (!kinds.Contains(row.reward)) row.DropChance = 0f;
    }

    /// <summary>A level-10 monster that does not attack gives the board an income to pay instant coins from.</summary>
    private double LoadWithIncome()
    {
        LoadLevel();
        Spawn(0, 10);
        Tick();
        // Income per second; an instant reward of one hour is therefore worth this times 3600.
        return Gameplay.TotalProfitPerSecond.Value;
    }

    private static void CompleteEveryCollection()
    {
        foreach (var saved in Progress.game.collectionSaves) saved.IsCollected = true;
    }

    private void OpenAndDrawAll()
    {
        // The first click opens and draws; Next then draws until the summary hides it, which ends
        // the loop. The chest has to be on the panel beforehand.
        Panel.buttonOpen!.Click();
        while (Panel.buttonNext!.Owner.ActiveSelf) Panel.buttonNext.Click();
    }

    /// <summary>
    /// The rolls sit at edges: 0.3 still falls to the first row and 0.31 to the second. A roll of 1
    /// has no running sum beyond it, so the result is null and a caller has to be ready for that.
    /// </summary>
    [Theory]
    [InlineData(0f, Reward.CollectionCommon)]
    [InlineData(0.3f, Reward.CollectionCommon)]
    [InlineData(0.31f, Reward.CollectionUncommon)]
    [InlineData(0.55f, Reward.CollectionRare)]
    [InlineData(0.65f, Reward.InstantCoins)]
    [InlineData(0.8499f, Reward.AutoMerge)]
    [InlineData(0.9999f, Reward.RiseLevelSpawn)]
    [InlineData(1f, null)]
    public void TheWeightedChoice_TakesTheFirstRowWhoseRunningSumPassesTheRoll_AndNoneAtExactlyTheTotal(float share, Reward? expected)
    {
        var common = new ChestManager().chests[0].rewards;

        Assert.Equal(expected, ChestManager.GetRarity(common, share)?.reward);
    }

    [Fact]
    public void EveryChest_DrawsEachTimedRewardAtMostOncePerOpening_WhileCollectionPartsRepeat_AndACommonOneNoLegendaryPart()
    {
        LoadLevel();
        bool repeated = false;
        foreach (var chest in Enum.GetValues<ChestName>())
        {
            for (int opening = 0; opening < 40; opening++)
            {
                var drawn = new List<ChestReward>();
                for (int i = 0; i < Chests.GetCountReward(chest); i++)
                {
                    // Each draw is told what the opening has given so far, which is how a timed
                    // kind can be kept from coming twice. Null ends the opening early.
                    var reward = Chests.GetReadyRewards(chest, drawn);
                    if (reward == null) break;
                    drawn.Add(reward);
                }
                var timed = drawn.Where(r => Timed.Contains(r.reward)).ToList();
                Assert.Equal(timed.Count, timed.Select(r => r.reward).Distinct().Count());
                // More parts than distinct kinds means a repeat: four parts of three rarities give
                // 4 > 3. The flag gathers over all openings because no single one is bound to hold
                // a repeat.
                repeated |= drawn.Count - timed.Count > drawn.Where(r => !Timed.Contains(r.reward)).Select(r => r.reward).Distinct().Count();
                if (chest == ChestName.Common) Assert.DoesNotContain(drawn, r => r.reward == Reward.CollectionLegendary);
            }
        }
        Assert.True(repeated, "collection parts of one rarity come more than once in an opening");
        Assert.Equal(0f, Chests.GetChest(ChestName.Common).rewards.Single(r => r.reward == Reward.CollectionLegendary).DropChance);
    }

    [Fact]
    public void WithEveryCollectionComplete_AMythicChestShowsFiveRewardsThenTheSummary_AndGrantsThemAtTheirDraws()
    {
        LoadWithIncome();
        CompleteEveryCollection();
        double coins = Progress.game.Coins.Value;
        HUD.Instance.OpenChestRewardItem(ChestName.Mythic, null);
        Panel.buttonOpen!.Click();
        // Open gave the first reward, so four clicks bring the fifth. That uses up the timed
        // kinds, each allowed once, and the completed collections offer nothing to fill the
        // remaining seven of 12.
        for (int i = 1; i < 5; i++) Panel.buttonNext!.Click();

        Assert.Equal("5 / 12", Panel.textCountChestOpen!.Value);
        Assert.Equal(2, Zizudaz.Core.BuffsManager.Instance.BoostMultiplierCoins);
        Assert.Equal(900f, Progress.game.AutoMergeTime, 0);
        // The boosts above already run, but the coins won are still held in CoinsRewardTotal until
        // the summary pays them.
        Assert.Equal(coins, Progress.game.Coins.Value);
        double won = Panel.CoinsRewardTotal;
        Assert.True(won > 0);

        Panel.buttonNext!.Click();
        Assert.True(Panel.RewardPanel!.ActiveSelf);
        Assert.False(Panel.buttonNext.Owner.ActiveSelf);
        Assert.Equal(5, Panel.rewardPanelItems.Count(t => t.Root.ActiveSelf));
        Assert.Equal(coins + won, Progress.game.Coins.Value, 6);
    }

    [Fact]
    public void APuzzleDraw_RevealsTheNextPiece_AndShowsItInItsOwnShape_InTheOpeningAndOnItsTile()
    {
        // No chest of the table carries a piece; a chest given one shows how a piece would be drawn.
        LoadWithIncome();
        // From 18 opened pieces the draw must move to 19, and GetPuzzle(false) then returns the
        // piece just revealed, which the panel is compared with.
        Progress.game.OpenedPuzzles1 = 18;
        OnlyRows();
        foreach (var chest in Chests.chests) chest.rewards.Add(new ChestReward(Reward.Puzzle, 1f));
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, null);
        Panel.buttonOpen!.Click();

        Assert.Equal(19, Progress.game.OpenedPuzzles1);
        var piece = PuzzleManager.Instance.GetPuzzle(false)!;
        var type = PuzzleObject.NamePuzzleToType(piece.PieceName);
        var shown = Panel.puzzleObject!.puzzleObjectItems.Where(i => i.puzzle.ActiveSelf).ToList();
        Assert.Equal(type, Assert.Single(shown).puzzleType);
        Assert.Equal(piece.image.Sprite, shown[0].image.Sprite);
        Assert.True(Panel.puzzleObject.Owner.ActiveInHierarchy);

        // The summary tile is filled at the draw itself, while the opening still goes on; the
        // piece's shape replaces the normal picture.
        var tile = Panel.rewardPanelItems[0];
        Assert.True(tile.Root.ActiveSelf);
        Assert.False(tile.Picture.Owner.ActiveSelf);
        Assert.Equal(type, Assert.Single(tile.puzzleObject!.puzzleObjectItems, i => i.puzzle.ActiveSelf).puzzleType);
        Assert.Equal("Part from Puzzle", tile.textValue.Value);

        // The next piece takes the place of the last: one shape at a time.
        Panel.buttonNext!.Click();
        var next = PuzzleManager.Instance.GetPuzzle(false)!;
        Assert.Equal(PuzzleObject.NamePuzzleToType(next.PieceName),
            Assert.Single(Panel.puzzleObject.puzzleObjectItems, i => i.puzzle.ActiveSelf).puzzleType);
    }

    /// <summary>
    /// E4 and F4 are neighbours yet differ in shape, so the letter matters inside the board as well
    /// as at its corners. H1 and A6 lie just past the valid letters and digits and give None
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("A1", PuzzleType.TopLeft)]
    [InlineData("E4", PuzzleType.MidVerticale)]
    [InlineData("F4", PuzzleType.MidHorisontale)]
    [InlineData("G5", PuzzleType.LowRigth)]
    [InlineData("H1", PuzzleType.None)]
    [InlineData("A6", PuzzleType.None)]
    [InlineData("", PuzzleType.None)]
    public void APieceName_NamesItsShape(string name, PuzzleType expected) =>
        Assert.Equal(expected, PuzzleObject.NamePuzzleToType(name));

    [Fact]
    public void ATapOnTheChest_OpensIt_ThenDrawsTheNextReward_AsItsHintSays()
    {
        LoadWithIncome();
        HUD.Instance.OpenChestRewardItem(ChestName.Mythic, null);
        Tick();
        var centre = Panel.buttonChest!.Owner.WorldPosition;
        var at = Canvas.WorldToCanvas(new System.Numerics.Vector2(centre.X, centre.Y));
        void TapChest()
        {
            // Press and release each get a frame of their own, so the input handling sees a whole
            // tap.
            Host.Input.Press(at);
            Tick();
            Host.Input.Release(at);
            Tick();
        }

        TapChest();
        Assert.False(Panel.buttonOpen!.Owner.ActiveSelf);
        Assert.Equal("1 / 12", Panel.textCountChestOpen!.Value);
        TapChest();
        Assert.Equal("2 / 12", Panel.textCountChestOpen.Value);
    }

    [Fact]
    public void TheSummary_PaysOnce_AndTheAutoAdvanceClosesThePanelAfterIt()
    {
        double income = LoadWithIncome();
        OnlyRows(Reward.InstantCoins, Reward.AutoMerge);
        double coins = Progress.game.Coins.Value;
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, null);
        Panel.ShowTimer();

        // Two kinds can be drawn, so three steps of about five seconds do it: opening with the
        // first draw, second draw, summary. The fourth step closes the panel.
        TickSeconds(5.1f * 3);
        Assert.True(Panel.RewardPanel!.ActiveSelf);
        // Called a second time on purpose: the coins must not be paid again.
        Panel.InitPanelYouGot();
        Assert.Equal(coins + income * 3600, Progress.game.Coins.Value, 6);

        TickSeconds(5.1f);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(coins + income * 3600, Progress.game.Coins.Value, 6);
    }

    [Fact]
    public void ClosingBeforeTheSummary_MakesTheDrawLeft_AndPaysTheCoinsAndTheExtraGemsOnce()
    {
        double income = LoadWithIncome();
        OnlyRows(Reward.InstantCoins, Reward.AutoMerge);
        double coins = Progress.game.Coins.Value;
        int crystals = Progress.game.Crystals;
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, new ChestReward(Reward.Gem, 1f, 25f));
        Panel.buttonOpen!.Click();

        // Closed after one of two draws. The other is still made, and everything due is paid
        // without the summary having been opened by Next.
        Panel.buttonCloseCorner!.Click();

        Assert.False(Panel.Owner.ActiveSelf);
        // Sorted by enum value because either kind may be drawn first.
        Assert.Equal(new[] { Reward.InstantCoins, Reward.AutoMerge }, Panel.chestRewards.Select(r => r.reward).Order());
        Assert.Equal(Panel.chestRewards.Single(r => r.reward == Reward.AutoMerge).count, Progress.game.AutoMergeTime, 0);
        Assert.Equal(coins + income * 3600, Progress.game.Coins.Value, 6);
        Assert.Equal(crystals + 25, Progress.game.Crystals);
    }

    [Fact]
    public void AnOpeningWithoutInstantCoins_LeavesTheCoins_AndTheDailyMissionChestAddsItsGemsAtTheSummary()
    {
        LoadWithIncome();
        OnlyRows(Reward.AutoMerge);
        double coins = Progress.game.Coins.Value;
        int crystals = Progress.game.Crystals;
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, new ChestReward(Reward.Gem, 1f, 25f));
        Panel.buttonOpen!.Click();
        Assert.Equal(crystals, Progress.game.Crystals);

        // One kind allows one draw, so this click already reaches the summary, and the extra gems
        // arrive with it, not at the opening.
        Panel.buttonNext!.Click();

        Assert.True(Panel.RewardPanel!.ActiveSelf);
        Assert.Equal("+ 25 gems", Panel.textExtraReward!.Value);
        Assert.Equal(crystals + 25, Progress.game.Crystals);
        Assert.Equal(coins, Progress.game.Coins.Value);
    }

    [Fact]
    public void AChestAskedForDuringAnOpening_WaitsItsTurn_WithoutWipingTheCoinsWon()
    {
        double income = LoadWithIncome();
        OnlyRows(Reward.InstantCoins);
        double coins = Progress.game.Coins.Value;
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, null);
        Panel.buttonOpen!.Click();

        // A request during an opening is queued and leaves the current chest in place; closing the
        // summary then brings the Epic chest up unopened.
        HUD.Instance.OpenChestRewardItem(ChestName.Epic, null);
        Assert.Equal(1, Panel.WaitingCount);
        Assert.Equal(ChestName.Rare, Panel.curentChestName);

        Panel.buttonNext!.Click();
        Panel.buttonClose!.Click();
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(ChestName.Epic, Panel.curentChestName);
        Assert.True(Panel.buttonOpen.Owner.ActiveSelf);
        // Checked after the change of chest, when a reset of the coin total could have lost the
        // Rare chest's hour of income.
        Assert.Equal(coins + income * 3600, Progress.game.Coins.Value, 6);
    }

    [Fact]
    public void TheFirstChestEver_GivesACommonPartFirst_AndAnHourOfInstantCoinsSecond_AndTheTableStaysAsItWas()
    {
        Progress.game.OpenedFirstChest = false;
        double income = LoadWithIncome();
        // Both kinds the first opening must give are among the rows silenced here, so getting them
        // shows they are forced and not drawn by weight.
        OnlyRows(Reward.AutoMerge, Reward.DoubleSpawn);
        double coins = Progress.game.Coins.Value;
        HUD.Instance.OpenChestRewardItem(ChestName.Common, null);

        OpenAndDrawAll();

        Assert.Equal(new[] { Reward.CollectionCommon, Reward.InstantCoins }, Panel.chestRewards.Select(r => r.reward));
        var part = Panel.chestRewards[0];
        Assert.True(Progress.game.IsElementCollected(part.idCollection, part.idElement));
        Assert.True(Panel.rewardPanelItems[0].colectionObjects.Owner.ActiveSelf);
        Assert.Equal(3600f, Panel.chestRewards[1].count);
        Assert.Equal(coins + income * 3600, Progress.game.Coins.Value, 6);
        Assert.True(Progress.game.OpenedFirstChest);
        // The forced reward must not be written back to the table: the weight OnlyRows set to 0 is
        // still 0.
        Assert.Equal(0f, Chests.GetChest(ChestName.Common).rewards.Single(r => r.reward == Reward.InstantCoins).DropChance);
    }

    [Fact]
    public void TheFirstChestEver_WithNoCommonPartLeft_KeepsWhatItDrewFirst()
    {
        Progress.game.OpenedFirstChest = false;
        LoadWithIncome();
        CompleteEveryCollection();
        OnlyRows(Reward.AutoMerge, Reward.DoubleSpawn);
        HUD.Instance.OpenChestRewardItem(ChestName.Common, null);

        OpenAndDrawAll();

        // With no common part to give, the first draw stands, whichever of the two it was. The
        // second is still replaced by instant coins.
        Assert.Contains(Panel.chestRewards[0].reward, new[] { Reward.AutoMerge, Reward.DoubleSpawn });
        Assert.Equal(Reward.InstantCoins, Panel.chestRewards[1].reward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainScreensFreeChest_IsADeveloperTool(bool developer)
    {
        GameOptions.DeveloperMode = developer;
        LoadLevel();

        Assert.Equal(developer, HUD.Instance.ButtonOpenRandomChest!.Owner.ActiveSelf);
        if (!developer) return;
        HUD.Instance.ButtonOpenRandomChest.Click();
        Assert.Equal(ChestName.Mythic, Panel.curentChestName);
        Assert.True(Panel.Owner.ActiveSelf);
    }
}
