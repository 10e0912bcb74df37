/*
 * Checks timed boosters as a player meets them: an offer is started through UIPanelVisualBooster
 * or its offer panels, frames are ticked, and the outcome is read from BuffsManager, the panel's
 * images and the seconds saved in Progress.game. A neutral multiplier reads 1 and a neutral level
 * bonus 0, so a return to those values marks a booster's end. Saved seconds are written before
 * LoadLevel, which brings them back as running boosters, and tests that restart call Progress.Save
 * first.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Kind = Zizudaz.Core.Boosters;

namespace Zizudaz.Game.Tests.Timed;

public class BoosterTests : TimedWorld
{
    private static UIPanelVisualBooster Boosters => UIPanelVisualBooster.Instance;
    private static BuffsManager Buffs => BuffsManager.Instance;

    /// <summary>
    /// StartBooster's flag picks between the two pairs: false takes plain and time, true takes ad
    /// and timeAd.
    /// </summary>
    private static BoosterSettings Offer(Kind kind, int plain, int ad, float time, float timeAd) =>
        new(kind, plain, ad, time, timeAd);

    /// <summary>
    /// After 10 of 30 seconds 20 are left, and the second offer adds its plain 20, giving 40 in
    /// both cases; the advert time would have made 80. Its value of 3 is ignored while the booster
    /// with value 2 runs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoosterStartedWhileOneOfItsKindRuns_AddsThePlainTimeAndKeepsTheValue(bool withAdvert)
    {
        LoadLevel();
        Boosters.StartBooster(Offer(Kind.DoubleSpawn, 2, 3, 30f, 60f), false);
        TickSeconds(10f);

        Boosters.StartBooster(Offer(Kind.DoubleSpawn, 3, 3, 20f, 60f), withAdvert);

        Assert.Equal(2, Buffs.BoostMultiplierSpawn);
        Assert.InRange(Boosters.DoubleSpawnTime, 39.9f, 40.1f);
        TickSeconds(40.2f);
        Assert.Equal(1, Buffs.BoostMultiplierSpawn);
    }

    [Fact]
    public void AnAdvertisedDoubleCoins_GivesTen_ForNinetySeconds_WithTheFillFullForTheFirstThirty()
    {
        LoadLevel();
        Boosters.StartBooster(Offer(Kind.DoubleCoins, 2, 10, 60f, 90f), true);
        Assert.Equal(10, Buffs.BoostMultiplierCoins);
        Assert.True(Boosters.DoubleMoney!.ActiveSelf);

        TickSeconds(29.5f);
        Assert.Equal(1f, Boosters.imageMoney!.FillAmount);
        // 30.5 seconds in, 59.5 of 90 are left and the fill reads 59.5 / 90, about 0.66. One
        // second earlier, with 60.5 left, it was still full, so it drops in a jump instead of
        // sliding down from 1.
        TickSeconds(1f);
        Assert.InRange(Boosters.imageMoney.FillAmount, 0.65f, 0.67f);
        TickSeconds(60f);
        Assert.Equal(1, Buffs.BoostMultiplierCoins);
        Assert.False(Boosters.DoubleMoney.ActiveSelf);
        Assert.Equal(0f, Progress.game.DoubleIncomeTime);
    }

    /// <summary>
    /// Each saved time is judged apart: a negative or NaN one becomes 0 and leaves its multiplier
    /// at 1, infinity is cut to MostSavedSeconds, and a time above 0 comes back with factor 2.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f, 2, 2, 50f, 30f)]
    [InlineData(50f, 0f, 2, 1, 50f, 0f)]
    [InlineData(-5f, 30f, 1, 2, 0f, 30f)]
    [InlineData(float.NaN, float.PositiveInfinity, 1, 2, 0f, UIPanelVisualBooster.MostSavedSeconds)]
    public void SavedBoosters_ComeBackEachOnItsOwn_AtTwo_AndSavedNonsenseIsCut(float savedCoins, float savedSpawn,
        int coinFactor, int spawnFactor, float keptCoins, float keptSpawn)
    {
        Progress.game.DoubleIncomeTime = savedCoins;
        Progress.game.DoubleSpawnTime = savedSpawn;

        LoadLevel();

        Assert.Equal(coinFactor, Buffs.BoostMultiplierCoins);
        Assert.Equal(spawnFactor, Buffs.BoostMultiplierSpawn);
        Assert.InRange(Progress.game.DoubleIncomeTime, keptCoins - 0.1f, keptCoins);
        Assert.InRange(Progress.game.DoubleSpawnTime, keptSpawn - 0.1f, keptSpawn);
        Assert.Equal(coinFactor == 2, Boosters.DoubleMoney!.ActiveSelf);
        Assert.Equal(spawnFactor == 2, Boosters.DoubleSpawn!.ActiveSelf);
    }

    [Fact]
    public void ARestart_BringsBackDoubleCoinsAtTwo_AndLosesTheSpawnLevelBooster()
    {
        LoadLevel();
        Boosters.StartBooster(Offer(Kind.DoubleCoins, 2, 10, 60f, 90f), true);
        Boosters.StartBooster(Offer(Kind.RiseLevelSpawn, 1, 1, 15f, 60f), false);
        TickSeconds(40f);
        Progress.Save();

        Restart();
        LoadLevel();

        // The advert's factor of 10 does not outlive the restart; the time does, 90 - 40 = 50
        // seconds.
        Assert.Equal(2, Buffs.BoostMultiplierCoins);
        Assert.Equal(0, Buffs.BoostLevelUpSpawn);
        Assert.InRange(Boosters.DoubleIncomeTime, 49f, 50.1f);
    }

    /// <summary>What a legendary chest's draw of <paramref name="kind"/> starts (or adds to the running one).</summary>
    private static BoosterSettings ChestBooster(Reward kind) => ChestTable.Build()
        .First(c => c.chestName == ChestName.Legendary).rewards.First(r => r.reward == kind).booster!;

    [Theory]
    // Chests, each adding ten minutes of both: two days, a month, and as far as the saved time can grow.
    [InlineData(288)]
    [InlineData(4320)]
    [InlineData(111848)]
    public void AStackOfChestBoosters_PastADay_SurvivesARestart(int chests)
    {
        LoadLevel();
        var coins = ChestBooster(Reward.DoubleCoins);
        var spawn = ChestBooster(Reward.DoubleSpawn);
        for (int i = 0; i < chests; i++)
        {
            Boosters.StartBooster(coins, false);
            Boosters.StartBooster(spawn, false);
        }
        float stacked = Progress.game.DoubleIncomeTime;
        Assert.True(stacked > 86400f);
        Progress.Save();

        Restart();
        LoadLevel();

        // Exact equality holds even for the longest stack: 111848 * 600 = 67108800 is a multiple
        // of 4, the gap between neighbouring floats just below 2^26.
        Assert.Equal(chests * 600f, stacked);
        // At that size stacked - 1f rounds back to stacked, so the longest stack has to return
        // unchanged; the smaller ones may lose up to a second.
        Assert.InRange(Progress.game.DoubleIncomeTime, stacked - 1f, stacked);
        Assert.InRange(Progress.game.DoubleSpawnTime, stacked - 1f, stacked);
        Assert.Equal(2, Buffs.BoostMultiplierCoins);
        Assert.Equal(2, Buffs.BoostMultiplierSpawn);
    }

    /// <summary>
    /// 432 boosters of 600 seconds make 259200, where neighbouring floats lie 1/64 second apart. A
    /// 240 fps step of about 0.0042 is under half that gap and would vanish; a 60 fps step would
    /// round to 0.0156 and lose about 0.6 second in ten. Plain float subtraction per frame
    /// therefore cannot pass.
    /// </summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(240f)]
    public void AStackOfDays_CountsDownSecondForSecond_AtEveryFrameRate(float framesPerSecond)
    {
        LoadLevel();
        var coins = ChestBooster(Reward.DoubleCoins);
        // Three days: a float there no longer takes a frame's step off by itself.
        for (int i = 0; i < 432; i++) Boosters.StartBooster(coins, false);
        double before = Progress.game.DoubleIncomeTime;

        for (int i = 0; i < (int)(10f * framesPerSecond); i++)
        {
            Host.Tick(1f / framesPerSecond);
            Host.Pose();
        }

        Assert.Equal(before - 10d, Progress.game.DoubleIncomeTime, 0.1d);
    }

    [Fact]
    public void DoubleSpawn_ChangesTheTimePerSummon_WhenItStartsAndWhenItEnds()
    {
        LoadLevel();
        var summon = SceneManagerSummon();
        float plain = summon.TimePerUnitAccumulated;

        Boosters.StartBooster(Offer(Kind.DoubleSpawn, 2, 3, 20f, 60f), false);
        Tick();
        Assert.Equal(plain / 2f, summon.TimePerUnitAccumulated, 3);

        TickSeconds(20.1f);
        Assert.Equal(plain, summon.TimePerUnitAccumulated, 3);
    }

    [Fact]
    public void TheReadyButton_ShowsTwentySecondsAfterStart_HidesWhileABoosterRuns_AndComesBackFiveToNineSecondsAfter()
    {
        LoadLevel();
        var ready = Boosters.buttonReady!.Owner;
        TickSeconds(19.8f);
        Assert.False(ready.ActiveSelf);
        TickSeconds(0.3f);
        Assert.True(ready.ActiveSelf);

        Boosters.StartBooster(Offer(Kind.MergeLevel, 1, 1, 15f, 60f), false);
        Assert.False(ready.ActiveSelf);
        Assert.Equal(1, Buffs.BoostMergeLevel);
        TickSeconds(15.1f);
        Assert.Equal(0, Buffs.BoostMergeLevel);
        // This is 4.9 seconds after the booster's end, short of the earliest return; 4.3 more
        // makes 9.2, past the latest. The test so holds for whatever wait was chosen between.
        TickSeconds(4.8f);
        Assert.False(ready.ActiveSelf);
        TickSeconds(4.3f);
        Assert.True(ready.ActiveSelf);
    }

    [Fact]
    public void TheOfferPanels_ShowOnlyTheOfferedRow_WithTheirOwnValues()
    {
        LoadLevel();
        var offer = Offer(Kind.DoubleCoins, 2, 10, 45f, 90f);
        var ready = Boosters.UIPanelBoostReady!;

        ready.Show(offer);
        var row = Assert.Single(ready.Items, i => i.Root.ActiveSelf);
        Assert.Equal("Earn 2x coins for 45 seconds!", row.textDiscription.Value);

        // Activating hands the same offer on to the supercharge panel, which describes it with the
        // advert pair, 10 and 90.
        ready.ButtonActivate!.Click();
        Assert.False(ready.Owner.ActiveSelf);
        var super = ready.Supercharge!;
        Assert.True(super.Owner.ActiveSelf);
        Assert.Equal("Earn 10x coins for 90 seconds!", Assert.Single(super.Items, i => i.Root.ActiveSelf).textDiscription.Value);
        Assert.Equal("Bears spawn 1 level higher for 15 seconds!",
            UIBoosterItem.Describe("Bears spawn * level higher for ~ seconds!", Kind.RiseLevelSpawn, 1, 15f));
    }

    /// <summary>
    /// A failed advert starts nothing and counts nothing. Closing, or letting the countdown run
    /// out, also leaves the coins at 1 but still counts one activation.
    /// </summary>
    [Theory]
    [InlineData("skip", 2, 1)]
    [InlineData("advert", 10, 1)]
    [InlineData("failed advert", 1, 0)]
    [InlineData("close", 1, 1)]
    [InlineData("countdown", 1, 1)]
    public void TheSuperchargePanel_StartsWhatItsChoiceGives_AndCountsTheMissionOnce(string choice, int factor, int counted)
    {
        LoadLevel();
        int activations = 0;
        UIPanelVisualBooster.OnBoosterActivated += () => activations++;
        var super = Boosters.UIPanelBoostReady!.Supercharge!;
        super.Show(Offer(Kind.DoubleCoins, 2, 10, 60f, 90f));
        // Taken before the choice, so that the check below compares growth and not a total.
        int ladders = BoostLadder();

        switch (choice)
        {
            case "skip": super.ButtonSkip!.Click(); break;
            case "advert": super.ButtonWatchAd!.Click(); AnswerAdvert(true); break;
            case "failed advert": super.ButtonWatchAd!.Click(); AnswerAdvert(false); break;
            case "close": super.ButtonClose!.Click(); break;
            default: TickSeconds(10.2f); break;
        }

        Assert.False(super.Owner.ActiveSelf);
        Assert.Equal(factor, Buffs.BoostMultiplierCoins);
        Assert.Equal(counted, activations);
        Assert.Equal(ladders + counted, BoostLadder());
    }

    /// <summary>The saved counter of the boosters achievement ladder.</summary>
    private static int BoostLadder()
    {
        // Sums the saved values of achievements whose ID belongs to the ActivateBoosts ladder.
        // Entries with a null ID are skipped, and a profile with no matching entry gives 0.
        var ids = MissionsManager.Ladder(Zizudaz.Core.MissionType.ActivateBoosts).Select(m => m.ID).ToHashSet();
        return Progress.game.Achievements.Where(a => a.ID != null && ids.Contains(a.ID)).Sum(a => a.Value);
    }

    /// <summary>
    /// Searches each scene root in turn; with no such button First throws, so a test stops here and
    /// not at a later null.
    /// </summary>
    private static ButtonSummonUnit SceneManagerSummon() =>
        Gameplay.Owner.Scene.Roots.Select(r => r.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>()).First(s => s != null)!;
}
