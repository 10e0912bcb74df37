/*
 * Checks how monsters enter the board and how the summon button stores and spends its summons.
 * Some tests call the spawner directly to look at cell choice, levels and effects. Others click
 * the button and watch its store, which holds up to five summons and refills over time. The
 * remaining ones cover automatic taps, the developer key, the restored board and a prestige. Ticks
 * matter throughout, because the highest level, the button's text and its fill are brought up to
 * date by a later frame.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Monsters;

public sealed class SummonTests : MonstersWorld
{
    [Fact]
    public void ASummon_GoesToTheFirstOpenCell_WithNeitherMonsterNorGift()
    {
        OpenCells(12);
        LoadLevel();
        // With the gift in cell 3, this leaves 5 and 9 as the free open cells, so the two summons
        // must land there in that order.
        foreach (int cell in new[] { 0, 1, 2, 4, 6, 7, 8, 10, 11 }) Spawn(cell, 1);
        PutGift(3);

        Assert.True(Spawner.SpawnNewMonster());
        Assert.Equal(Progress.game.UpgradeSpawnLevel, Cell(5).MonsterAssigned?.MonsterLevel);
        Assert.True(Spawner.SpawnNewMonster());
        Assert.NotNull(Cell(9).MonsterAssigned);
        Assert.Null(Cell(3).MonsterAssigned);

        // Only closed cells and the gift's cell are left.
        Assert.False(Spawner.SpawnNewMonster());
        Assert.Null(Cell(12).MonsterAssigned);
    }

    [Fact]
    public void Summons_AddTheBoostersLevels_AndRaiseTheHighestLevelOneFrameLater()
    {
        LoadLevel();
        Progress.game.UpgradeSpawnLevel = 4;
        Progress.game.MaxMonsterLevel = 3;
        // The booster adds to the upgrade level: 4 + 1 gives 5.
        BuffsManager.Instance.BoostLevelUpSpawn = 1;

        Spawner.SpawnNewMonster();

        Assert.Equal(5, Cell(0).MonsterAssigned!.MonsterLevel);
        Assert.Equal(5, SavedLevel(0));
        // Before the next frame the old highest level of 3 still stands, so code that reads it
        // right after a summon sees the old value.
        Assert.Equal(3, Progress.game.MaxMonsterLevel);
        Tick();
        Assert.Equal(5, Progress.game.MaxMonsterLevel);
        Assert.Contains(Events.Lines, l => l.EndsWith("[name=Maximum_Cat_5]", StringComparison.Ordinal));
    }

    [Fact]
    public void ASummon_GrowsOutOfTheAppearEffect_AndClearsThePortalMark()
    {
        LoadLevel();
        // The mark is put on a cell other than the one the summon will use, so clearing it cannot
        // depend on the two being the same.
        Spawner.SpawnPortal!.SetSlot(Cell(4));

        Spawner.SpawnNewMonster();
        var monster = Cell(0).MonsterAssigned!;

        Assert.Null(Spawner.SpawnPortal.Slot);
        Assert.False(Spawner.SpawnPortal.Owner.ActiveSelf);
        // The monster starts at scale zero and reaches full size within 0.45 seconds, while the
        // appear effect lasts longer and is checked later.
        Assert.Equal(0f, monster.Owner.LocalScale.X);
        Assert.Single(ParticlesManager.Instance.ParticlesAppear, p => p.ActiveSelf);
        TickSeconds(0.45f);
        Assert.Equal(1f, monster.Owner.LocalScale.X);
        TickSeconds(1f);
        Assert.DoesNotContain(ParticlesManager.Instance.ParticlesAppear, p => p.ActiveSelf);
    }

    [Fact]
    public void LeavingAFullStore_RestartsTheFill_OtherwiseTheFillGoesOn()
    {
        LoadLevel();
        var summon = Summon;
        Tick(30);
        Assert.Equal(5, summon.AccumulatedUnits);
        Assert.Equal("5/5", summon.TextCount!.Value);

        summon.Button!.Click();
        Assert.Equal(4, summon.AccumulatedUnits);
        // The store was full, so the fill starts again from zero when this summon is taken.
        Assert.Equal(0f, summon.Timer);

        TickSeconds(1f);
        summon.Button.Click();
        // The store held 4 of 5 here, so the second already waited is kept and not lost to the
        // click.
        float filled = summon.Timer;
        Assert.Equal(3, summon.AccumulatedUnits);
        Assert.True(filled > 0.9f);

        summon.Button.Click();
        Assert.Equal(2, summon.AccumulatedUnits);
        // No frame runs between these two clicks, so the timer must be exactly the same number.
        Assert.Equal(filled, summon.Timer);
        Tick();
        Assert.Equal("2/5", summon.TextCount.Value);
        Assert.Equal(summon.Timer / summon.TimePerUnitAccumulated, summon.ImageFill!.FillAmount, 4);
        Assert.Equal(3, Gameplay.Monsters.Count);
    }

    [Fact]
    public void TheStore_GainsOneSummonPerInterval_UpToItsCapacity()
    {
        LoadLevel();
        var summon = Summon;
        Assert.Equal(GameSettings.SpawnSpeedFromUpgrades, summon.TimePerUnitAccumulated);
        // Two taps bring the store from 5 to 3. One interval makes it 4, and three more would make
        // 7 but stop at the capacity of 5.
        summon.Button!.Click();
        summon.Button.Click();

        TickSeconds(summon.TimePerUnitAccumulated + 0.05f);
        Assert.Equal(4, summon.AccumulatedUnits);
        TickSeconds(summon.TimePerUnitAccumulated * 3);
        Assert.Equal(5, summon.AccumulatedUnits);
        Assert.Equal(1f, summon.ImageFill!.FillAmount);
    }

    [Fact]
    public void ATap_OnAFullBoard_SpendsNothing_AndAnEmptyStoreCannotBeTapped()
    {
        LoadLevel();
        var summon = Summon;
        // Eight monsters fill the cells that are open on this board, so the click finds no room
        // and must leave the store at 5.
        for (int i = 0; i < 8; i++) Spawn(i, 1);
        summon.Button!.Click();
        Assert.Equal(5, summon.AccumulatedUnits);

        Gameplay.MergeMonsters(Cell(1), Cell(0).MonsterAssigned!);
        // The merges run up the row: cell 2 into 3, 3 into 4, and so on to 6 into 7. Together with
        // the merge of cell 0 into 1 they leave monsters in cells 1 and 7, which frees six cells,
        // enough for the five stored summons.
        for (int i = 0; i < 5; i++) Gameplay.MergeMonsters(Cell(i + 3), Cell(i + 2).MonsterAssigned!);
        // Seven clicks on five stored summons: the last two must not push the store below zero.
        for (int i = 0; i < 7; i++) summon.Button.Click();
        Assert.Equal(0, summon.AccumulatedUnits);
        Tick();
        Assert.False(summon.Button.Interactable);
    }

    [Theory]
    [InlineData(true, 100f, false, false, 2)]
    [InlineData(false, 100f, false, false, 0)]
    [InlineData(true, 0.01f, false, false, 0)]
    [InlineData(true, 0.01f, true, false, 0)] // developer mode changes no rule
    [InlineData(true, 0.01f, false, true, 2)] // the auto-summon option taps without auto-merge time
    [InlineData(false, 0f, false, true, 0)]
    public void WithAutoMergeTimeLeft_TheButtonTapsItselfEveryTwoSeconds(bool active, float timeLeft, bool developer,
        bool autoSummon, int summons)
    {
        GameOptions.DeveloperMode = developer;
        GameOptions.AutoSummon = autoSummon;
        LoadLevel();
        Progress.game.AutoMergeActive = active;
        Progress.game.AutoMergeTime = timeLeft;

        // Nothing may happen before the first two seconds are over. The next wait reaches 4.1
        // seconds, which takes in the taps at 2 and 4 seconds.
        TickSeconds(1.9f);
        Assert.Empty(Gameplay.Monsters);
        TickSeconds(2.2f);

        Assert.Equal(summons, Gameplay.Monsters.Count);
        // Automatic taps spend stored summons just as a player's taps do.
        Assert.Equal(5 - summons, Summon.AccumulatedUnits);
    }

    [Fact]
    public void DeveloperSpace_SummonsWithoutSpendingAStoredSummon()
    {
        GameOptions.DeveloperMode = true;
        LoadLevel();
        Host.Input.PressKey(Key.Space);
        Tick();
        Assert.Single(Gameplay.Monsters);
        Assert.Equal(5, Summon.AccumulatedUnits);
    }

    [Fact]
    public void ARestoredBoard_LeavesCellsWithLevelsBelowOneEmpty_AndWrapsFiguresPastTheLast()
    {
        // The levels have to be written before the load, which builds the board from them.
        var slots = Progress.game.Slots;
        (slots[0].MonsterLevel, slots[1].MonsterLevel, slots[2].MonsterLevel) = (0, -1, -7);
        (slots[3].MonsterLevel, slots[4].MonsterLevel) = (3, 45);

        LoadLevel();

        Assert.True(Cell(0).IsEmpty && Cell(1).IsEmpty && Cell(2).IsEmpty);
        Assert.Equal(3, Cell(3).MonsterAssigned!.MonsterLevel);
        var far = Cell(4).MonsterAssigned!;
        // Level 45 has index 44, and 44 % 38 is 6, so the monster wears the seventh figure while
        // its label still says 45.
        Assert.Equal(MonsterAvatarsManager.FigureNames[44 % 38], far.Avatar!.CatID);
        Assert.Equal("45", far.TextLevel!.Value);
        Assert.Equal(1f, far.Owner.LocalScale.X);
        // Loading must not rewrite the saved levels, even those that leave a cell empty.
        Assert.Equal(new[] { 0, -1, -7, 3, 45 }, slots.Take(5).Select(s => s.MonsterLevel));
    }

    [Fact]
    public void APrestige_PutsThePortalMarkOnTheFirstCell_StillHidden()
    {
        LoadLevel();
        Spawner.OnPrestigePerformed();
        Assert.Same(Cell(0), Spawner.SpawnPortal!.Slot);
        Assert.False(Spawner.SpawnPortal.Owner.ActiveSelf);
    }
}
