/*
 * Compares the board with the recording flag on and off. The constructor saves two monsters,
 * LoadLevel builds the scene from them, and one frame later the mode replaces them with the
 * showcase, or leaves them when it is off.
 */
using Zizudaz.Board;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Board;

/// <summary>The "editor version" recording mode: a showcase board instead of the saved one.</summary>
public class PromoVideoTests : BoardWorld
{
    /// <summary>
    /// The position is the cell index and the value the monster's level there.
    /// </summary>
    private static readonly int[] Showcase = [3, 6, 8, 10, 16, 20, 22, 26, 29, 30, 34, 38];

    /// <summary>
    /// Runs before each test, ahead of LoadLevel, so the scene is built with these two monsters.
    /// </summary>
    public PromoVideoTests()
    {
        Progress.game.Slots[0].MonsterLevel = 2;
        Progress.game.Slots[5].MonsterLevel = 7;
    }

    [Fact]
    public void PromoMode_BuildsTheShowcaseBoard_AFrameAfterTheStart_AndStopsSummons()
    {
        // Set before loading, so the scene already starts in this mode.
        GameplayManager.IS_ADS_PROMO = true;
        LoadLevel();
        Assert.Equal(2, Cell(0).MonsterAssigned!.MonsterLevel); // the saved board first
        Tick();

        Assert.Equal(Showcase, Enumerable.Range(0, 12).Select(i => Cell(i).MonsterAssigned!.MonsterLevel));
        Assert.Equal(Showcase, Enumerable.Range(0, 12).Select(i => Progress.game.Slots[i].MonsterLevel));
        Assert.All(Enumerable.Range(0, 12), i => Assert.True(Cell(i).IsOpened && Progress.game.Slots[i].IsOpened));
        Assert.All(Enumerable.Range(12, 8), i => Assert.Null(Cell(i).MonsterAssigned));
        // The saved monsters that stood there are gone, not hidden under the new ones.
        Tick();
        Assert.Single(Cell(0).Owner.Children, child => child.GetBehaviour<Monster>() is { IsDestroyed: false });
        // The monsters must not all attack in the same frame, so their timers may not be
        // identical.
        Assert.True(Enumerable.Range(0, 12).Select(i => Cell(i).MonsterAssigned!.AttackTimer).Distinct().Count() > 1);

        Assert.False(SpawnManager.Instance.SpawnNewMonster());
        Assert.Null(Cell(12).MonsterAssigned);
    }

    [Fact]
    public void OutsidePromoMode_TheSavedBoardStays()
    {
        LoadLevel();
        Tick(3);

        Assert.Equal(2, Cell(0).MonsterAssigned!.MonsterLevel);
        Assert.Equal(7, Cell(5).MonsterAssigned!.MonsterLevel);
        Assert.Null(Cell(1).MonsterAssigned);
        Assert.False(Cell(8).IsOpened);
        // The same call is refused in the recording mode.
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
    }
}
