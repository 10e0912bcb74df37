/*
 * Checks the game board from the outside: which cells are open, how the clock runs, what the
 * monsters earn, how fast they attack and what is saved about each cell. A test sets the saved
 * progress, has LoadLevel build the scene from it, then calls the manager or lets frames pass.
 * Progress that the scene must find at its start goes in before LoadLevel; changes the running
 * board must react to come after it. Many checks look at both the saved slots and the shown cells,
 * because the two are separate records that must agree.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Board;

public class GameplayManagerTests : BoardWorld
{
    /// <summary>
    /// The locked art and the level label must be shown exactly when the unlocked art is not, so a
    /// cell that is only half updated fails here.
    /// </summary>
    private void AssertShown(int cell, bool open)
    {
        var slot = Cell(cell);
        Assert.Equal(open, slot.IsOpened);
        Assert.Equal(open, slot.ObjUnlocked!.ActiveSelf);
        Assert.Equal(!open, slot.ObjLocked!.ActiveSelf);
        Assert.Equal(!open, slot.TextLevelToOpen!.Owner.ActiveSelf);
    }

    [Fact]
    public void NewGame_OpensTheFirstTwoRowsEmpty_AndLabelsTheClosedRowsWithTheirLevel()
    {
        LoadLevel();

        Assert.Equal(20, Gameplay.MergeSlots.Count);
        for (int i = 0; i < 20; i++)
        {
            // Rows are four cells wide, so the first two rows are cells 0 to 7.
            AssertShown(i, open: i < 8);
            Assert.True(Cell(i).IsEmpty);
            Assert.Equal(i, Cell(i).ItemIndex);
        }
        for (int i = 8; i < 20; i++)
        {
            // Cells 8 to 11 name level 50, 12 to 15 level 250 and 16 to 19 level 500.
            string expected = i < 12 ? "Level 50" : i < 16 ? "Level 250" : "Level 500";
            Assert.Equal(expected, Cell(i).TextLevelToOpen!.Value);
        }
    }

    [Fact]
    public void NewGame_NamesThePlayer_OnceOnly()
    {
        LoadLevel();
        string name = Progress.game.UserName;
        // The first digit cannot be zero, so the number lies between 100000 and 999999.
        Assert.Matches("^Player[1-9][0-9]{5}$", name);

        // Loading the scene again runs its start over the same saved progress, and the name must
        // come through unchanged.
        SceneManager.LoadScene("Level");
        Tick();
        Assert.Equal(name, Progress.game.UserName);
    }

    [Fact]
    public void CheckSlotsOpen_OpensOneReachedRowPerCall()
    {
        LoadLevel();
        // Level 260 has passed both 50 and 250, so a call that opened every reached row at once
        // would open cell 12 too early and fail.
        Progress.game.CurrentEnemy = 260;

        Gameplay.CheckSlotsOpen();
        Assert.True(Progress.game.Slots[8].IsOpened);
        Assert.False(Progress.game.Slots[12].IsOpened);
        AssertShown(11, open: true);
        AssertShown(12, open: false);

        // The second call moves on to the next closed row, cells 12 to 15.
        Gameplay.CheckSlotsOpen();
        Assert.True(Progress.game.Slots[15].IsOpened);
        AssertShown(15, open: true);
        Assert.False(Progress.game.Slots[16].IsOpened);

        Gameplay.CheckSlotsOpen(); // 260 is below the fifth row's 500
        AssertShown(16, open: false);
    }

    /// <summary>
    /// Each opening level is paired with the level just below it: 49 leaves 8 cells open and 50
    /// gives 12, so the comparison must include the named level itself.
    /// </summary>
    [Theory]
    [InlineData(49, 8)]
    [InlineData(50, 12)]
    [InlineData(249, 12)]
    [InlineData(250, 16)]
    [InlineData(499, 16)]
    [InlineData(500, 20)]
    public void ARow_OpensOnTheVeryLevelItNames(int level, int openCells)
    {
        LoadLevel();
        Progress.game.CurrentEnemy = level;

        // One call opens one row and three rows start closed, so three calls reach the final
        // state: at level 500 that is 8 + 4 + 4 + 4 = 20.
        for (int i = 0; i < 3; i++) Gameplay.CheckSlotsOpen();

        Assert.Equal(openCells, Progress.game.Slots.Count(s => s.IsOpened));
        Assert.Equal(openCells, Enumerable.Range(0, 20).Count(i => Cell(i).IsOpened));
    }

    [Fact]
    public void CheckSlotsOpen_BelowTheThirdRowsLevel_ChangesNothing()
    {
        LoadLevel();
        Progress.game.CurrentEnemy = 49;

        Gameplay.CheckSlotsOpen();

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(i < 8, Progress.game.Slots[i].IsOpened);
            AssertShown(i, open: i < 8);
        }
    }

    [Fact]
    public void Clock_TicksOncePerSecond_AtMostOncePerFrame_CarryingTheRest()
    {
        LoadLevel();
        int heard = 0;
        GameplayManager.OnClockTick += () => heard++;
        int start = Gameplay.ClockTicks;
        // Sixty frames make up one second of game time, hence one tick.
        Tick(60);
        Assert.Equal(start + 1, Gameplay.ClockTicks);

        // The timer holds the time not yet turned into ticks. The frame of 2.5 seconds adds 2.5
        // and its single tick takes 1 away, so 1.5 more than before must remain.
        float before = Gameplay.InGameTimer;
        Host.Tick(2.5f);
        Assert.Equal(start + 2, Gameplay.ClockTicks);
        Assert.Equal(2, heard);
        Assert.Equal(before + 1.5f, Gameplay.InGameTimer, 4);
    }

    [Fact]
    public void ClosedCell_FollowsTheLanguage()
    {
        // The scene is loaded before the language changes, so the label has to be rewritten while
        // the cell is already on show.
        LoadLevel();
        Progress.game.CurrentLanguage = "Japanese";
        LocalizationManager.Instance.ChangeLanguage();

        Assert.Equal("レベル500", Cell(16).TextLevelToOpen!.Value);
    }

    [Fact]
    public void Prestige_ClearsMonstersAndProjectiles_AndShowsOnlyTheFirstTwoRowsOpen()
    {
        // Level 600 is above every opening level, so the three calls below open all rows and
        // monsters can stand in cells 9 and 19.
        Progress.game.CurrentEnemy = 600;
        LoadLevel();
        for (int i = 0; i < 3; i++) Gameplay.CheckSlotsOpen();
        var monsters = new[] { PlaceMonster(0, 3), PlaceMonster(9, 5), PlaceMonster(19, 2) };
        var projectile = Zizudaz.Combat.ProjectileTemplates.All[0](Gameplay.GlobalContainer!);
        projectile.Owner.SetActive(true);
        // The projectile has to be listed now, or the empty list after the prestige would prove
        // nothing.
        Assert.Contains(projectile, Gameplay.Projectiles);

        // What the prestige does to the saved run before it calls the board.
        foreach (var slot in Progress.game.Slots)
        {
            slot.MonsterLevel = -1;
            slot.IsOpened = false;
        }
        // The test leaves CurrentEnemy at 600, so the board has to follow these saved flags and
        // not reopen rows by level.
        for (int i = 0; i < 8; i++) Progress.game.Slots[i].IsOpened = true;
        Gameplay.OnPrestigePerformed();
        Tick();

        Assert.All(monsters, m => Assert.True(m.Owner.IsDestroyed));
        Assert.True(projectile.Owner.IsDestroyed);
        Assert.Empty(Gameplay.Projectiles);
        Assert.Empty(Gameplay.Monsters);
        for (int i = 0; i < 20; i++) AssertShown(i, open: i < 8);
    }

    [Fact]
    public void Profits_OfAnEmptyBoard_AreZero()
    {
        LoadLevel();
        Assert.Equal(0d, Gameplay.TotalProfit.Value);
        Assert.Equal(0d, Gameplay.TotalProfitPerSecond.Value);
    }

    [Fact]
    public void Profits_SumIncomePerHit_AndIncomeOverAttackInterval()
    {
        // From the attack interval's point of view level 10 matters: there it has its full length,
        // while at level 5 it is 0.6 of that and the income per second would differ.
        Progress.game.CurrentEnemy = 10;
        LoadLevel();
        PlaceMonster(0, 1); // 10 per hit
        PlaceMonster(5, 3); // 70 per hit
        Gameplay.MergeSlots[5].MonsterAssigned!.SetAttackSpeedBoost(true);

        Assert.Equal(80d, Gameplay.TotalProfit.Value, 6);
        // The boost halves the second monster's interval from 5 to 2.5 seconds, so the sum is 2 +
        // 28 = 30 per second.
        Assert.Equal(10d / 5 + 70d / 2.5, Gameplay.TotalProfitPerSecond.Value, 4);
        Assert.Equal(new[] { 0, 5 }, Gameplay.Monsters.Select(m => m.AssignedSlot!.ItemIndex));
    }

    /// <summary>
    /// All cases start from 10 + 70 = 80 per hit. Levelling the first monster turns its 10 into 30,
    /// moving it changes nothing, freeing it takes 10 away, a level-4 monster adds 150, and the two
    /// multipliers double or triple the whole sum.
    /// </summary>
    [Theory]
    [InlineData("level", 80d - 10d + 30d)]
    [InlineData("moved", 80d)]
    [InlineData("freed", 70d)]
    [InlineData("placed", 80d + 150d)]
    [InlineData("buff", 160d)]
    [InlineData("bought", 240d)]
    public void IncomePerHit_AsHitsKeepAskingForIt_FollowsEveryChangeOfTheBoard(string change, double expected)
    {
        Progress.game.CurrentEnemy = 10;
        LoadLevel();
        var first = PlaceMonster(0, 1); // 10 per hit
        PlaceMonster(5, 3); // 70 per hit
        // This read before the change is essential: a total remembered from here would be out of
        // date afterwards and fail the last check.
        Assert.Equal(80d, Gameplay.TotalProfitValue, 6);

        switch (change)
        {
            case "level": first.Setup(2); break;
            case "moved": Cell(0).Free(); PlaceMonsterIn(first, 9); break;
            case "freed": Cell(0).Free(); break;
            case "placed": PlaceMonster(12, 4); break;
            case "buff": Zizudaz.Core.BuffsManager.Instance.IncomeMultiplierCoins = 2; break;
            case "bought": Progress.game.IncomeMultiplier = 3; break;
        }

        Assert.Equal(expected, Gameplay.TotalProfitValue, 6);
    }

    /// <summary>
    /// The link has two ends, the monster's slot and the slot's monster, and both must be set.
    /// Unlike PlaceMonster this reuses an existing monster, so its old cell has to be freed first.
    /// </summary>
    private void PlaceMonsterIn(Monster monster, int cellIndex)
    {
        monster.AssignToSlot(Cell(cellIndex));
        Cell(cellIndex).AssignMonster(monster);
    }

    /// <summary>
    /// AttackSpeed is an interval, so a smaller value means faster attacks. Enemy 5 gives 0.6 of
    /// the setting and enemy 10 all of it; the boost halves either one, for example 0.6 to 0.3.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.6f)]
    [InlineData(5, true, 0.3f)]
    [InlineData(10, false, 1f)]
    [InlineData(10, true, 0.5f)]
    public void AttackInterval_IsShorterForTheFirstEnemies_AndHalvedByTheBoost(int enemy, bool boost, float share)
    {
        Progress.game.CurrentEnemy = enemy;
        LoadLevel();
        var monster = PlaceMonster(0);
        monster.SetAttackSpeedBoost(boost);

        Assert.Equal(share * GameSettings.AttackSpeed, monster.AttackSpeed, 5);
    }

    [Fact]
    public void AttackBoost_WearsOffAfterTwoSeconds()
    {
        LoadLevel();
        var monster = PlaceMonster(0);
        monster.SetAttackSpeedBoost(true);

        // The checks fall at 1.9 and 2.1 seconds, leaving a margin of several frames on both sides
        // of the limit.
        TickSeconds(1.9f);
        Assert.True(monster.IsAttackSpeedBoost);
        TickSeconds(0.2f);
        Assert.False(monster.IsAttackSpeedBoost);
    }

    [Fact]
    public void Cell_SavesTheLevelOfItsMonster_AndForgetsItWhenFreed()
    {
        LoadLevel();
        var monster = PlaceMonster(2, 4);
        Assert.Equal(4, Progress.game.Slots[2].MonsterLevel);
        Assert.True(Cell(2).IsOccupied);
        Assert.Equal(-100f, monster.Owner.LocalPosition.Z); // top row
        var deep = PlaceMonster(17, 1);
        Assert.Equal(-700f, deep.Owner.LocalPosition.Z); // bottom row, drawn in front

        // The monster changes first and its cell is told afterwards; the saved level is compared
        // once both have run.
        monster.LevelUp();
        Cell(2).OnMonsterLevelUp();
        Assert.Equal(5, Progress.game.Slots[2].MonsterLevel);

        // Here the change goes the other way, from the cell to its monster and to the saved slot.
        Cell(2).SetMonsterLevel(7);
        Assert.Equal(7, monster.MonsterLevel);
        Assert.Equal(7, Progress.game.Slots[2].MonsterLevel);

        Cell(2).Free();
        // In the saved slots -1 means that no monster is there.
        Assert.Equal(-1, Progress.game.Slots[2].MonsterLevel);
        Assert.True(Cell(2).IsEmpty);
    }

    [Fact]
    public void UpgradeMarker_ShowsOnceTheCoinsCoverTheCheaperUpgrade()
    {
        LoadLevel();
        // Sixty-one frames go just past one second, so the clock has ticked at least once while
        // the marker must still be off.
        Tick(61);
        Assert.False(Gameplay.IsUpgradeAffordable);

        var price = GameSettings.GetUpgradePrice(UpgradeType.SpawnLevel, 1);
        // The coins equal the price exactly, so having just enough must already count as
        // affordable.
        Progress.game.Coins = price!;
        Gameplay.CheckNotifications();
        Assert.True(Gameplay.IsUpgradeAffordable);
    }
}
