/*
 * Drives monsters with simulated pointer input and checks where each drop ends: a move, a swap, a
 * settling phase or a flight home. Most tests load the level, spawn monsters into chosen cells,
 * drag one of them and then compare the cell, the monster's place in the scene and the saved
 * level, which have to agree. The flights take time, so the tests tick past their length before
 * they check the resting state. The last test raises low monsters without any dragging.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Monsters;

public sealed class DragTests : MonstersWorld
{
    /// <summary>
    /// Checks that a monster is fully at rest in a cell. The cell must point to the monster, the
    /// monster must hang under the cell's object at the cell's unit depth, the saved level must
    /// match, and the cell must accept input again. A drop that updates just one of these leaves
    /// the board and the save out of step.
    /// </summary>
    private void AssertHome(Monster monster, int cell, int level)
    {
        Assert.Same(monster, Cell(cell).MonsterAssigned);
        Assert.Same(Cell(cell).Owner, monster.Owner.Parent);
        Assert.Equal(new Vector3(0f, 0f, Cell(cell).UnitDepth), monster.Owner.LocalPosition);
        Assert.Equal(level, SavedLevel(cell));
        Assert.True(Cell(cell).IsInteractable);
    }

    [Fact]
    public void WhileDragged_TheMonsterHangsAboveEverything_AndMarksItsMergePartners()
    {
        LoadLevel();
        var dragged = Spawn(0, 2);
        Spawn(3, 2);
        Spawn(5, 2);
        Spawn(6, 4);
        var from = CanvasOf(dragged.Owner.WorldPosition);
        var to = from + new Vector2(120f, -80f);

        // The resting scale is kept to show that the lift enlarges the avatar and that the release
        // restores exactly this value.
        var rest = dragged.AvatarContainer!.LocalScale;
        Host.Input.Press(from);
        Tick();
        // Lifted on the press already, before the drag threshold is passed.
        Assert.True(dragged.AvatarContainer.LocalScale.X > rest.X);
        // The first move gets past the drag threshold and the second goes to the target, so the
        // drag has begun before the final position is checked.
        Host.Input.Move(from + new Vector2(0f, 30f));
        Tick();
        Host.Input.Move(to);
        Tick();

        Assert.True(dragged.IsDragging);
        Assert.Same(Gameplay.GlobalContainer, dragged.Owner.Parent);
        // Being the last child of the global container is part of what keeps the dragged monster
        // above the others.
        Assert.Same(dragged.Owner, Gameplay.GlobalContainer!.Children[^1]);
        Assert.Equal(Monster.DragDepth, dragged.Owner.LocalPosition.Z);
        Assert.Equal(to, CanvasOf(dragged.Owner.WorldPosition));
        Assert.False(Cell(0).IsInteractable);
        // Still its cell's monster, with the saved level untouched until the drop.
        Assert.Same(dragged, Cell(0).MonsterAssigned);
        Assert.Equal(2, SavedLevel(0));

        // The dragged monster has level 2, so the marks belong on cells 3 and 5. The level 4
        // monster in cell 6 gets none.
        var marks = Zizudaz.Combat.ParticlesManager.Instance.ParticlesCanMerge.Where(m => m.ActiveSelf).ToList();
        Assert.Equal(2, marks.Count);
        Assert.Equal(new Vector2(CellCentre(3).X, CellCentre(3).Y), new Vector2(marks[0].WorldPosition.X, marks[0].WorldPosition.Y));
        Assert.Equal(new Vector2(CellCentre(5).X, CellCentre(5).Y), new Vector2(marks[1].WorldPosition.X, marks[1].WorldPosition.Y));

        Host.Input.Release(to);
        Tick();
        Assert.Equal(rest, dragged.AvatarContainer.LocalScale);
        Assert.DoesNotContain(Zizudaz.Combat.ParticlesManager.Instance.ParticlesCanMerge, m => m.ActiveSelf);
    }

    [Fact]
    public void Drop_WithinTwoMargins_GoesToTheLowerCellIndex_NotTheNearest()
    {
        LoadLevel();
        // Margins wider than half the cell pitch, so two cells can both accept the drop.
        Gameplay.DragAssignMargin = 1.2f;
        var dragged = Spawn(5, 2);
        var partner = Spawn(1, 2);
        // Between cells 0 and 1, a little nearer to 1 (which could merge), yet inside both margins.
        var centre0 = CellCentre(0);
        var centre1 = CellCentre(1);
        // At 0.52 of the way, the drop is 0.52 of the pitch from cell 0 and 0.48 from cell 1. The
        // nearest cell would be 1, but cells are tried in index order, so cell 0 wins.
        var drop = new Vector3(centre0.X + 0.52f * (centre1.X - centre0.X), centre0.Y, 0f);
        Assert.True(Vector2.Distance(new(drop.X, drop.Y), new(centre1.X, centre1.Y)) < Gameplay.DragAssignMargin);
        Assert.True(Vector2.Distance(new(drop.X, drop.Y), new(centre0.X, centre0.Y)) <= Gameplay.DragAssignMargin);

        Drag(dragged, drop);

        Assert.Same(dragged, Cell(0).MonsterAssigned);
        Assert.Equal(2, SavedLevel(0));
        // A saved level of -1 is what a cell holds once its monster has left.
        Assert.Equal(-1, SavedLevel(5));
        Assert.Null(Cell(5).MonsterAssigned);
        Assert.Equal(2, partner.MonsterLevel);
    }

    [Fact]
    public void Drop_OnAnEmptyCell_MovesThere_AndCannotBePickedUpWhileItSettles()
    {
        // Not a new highest level: its panel would cover the board.
        Progress.game.MaxMonsterLevel = 3;
        LoadLevel();
        var monster = Spawn(0, 3);
        // The portal mark starts on the target cell, so the drop has to move it elsewhere.
        Spawner.SpawnPortal!.SetSlot(Cell(2));

        DragToCell(monster, 2);

        Assert.Same(monster, Cell(2).MonsterAssigned);
        Assert.Null(Cell(0).MonsterAssigned);
        Assert.Equal(-1, SavedLevel(0));
        Assert.Equal(3, SavedLevel(2));
        Assert.True(monster.IsChangingLocation);
        // The portal mark moves to the cell the monster left.
        Assert.Same(Cell(0), Spawner.SpawnPortal.Slot);

        // This second drag comes while the monster is still settling. It must be ignored, which is
        // why cell 3 stays empty and the monster keeps cell 2.
        DragToCell(monster, 3);
        Assert.Same(monster, Cell(2).MonsterAssigned);
        Assert.Null(Cell(3).MonsterAssigned);

        TickSeconds(Monster.PlacingSeconds);
        Assert.False(monster.IsChangingLocation);
        AssertHome(monster, 2, 3);

        // The same drag succeeds after the settling time, so the earlier refusal came from the
        // settling and not from cell 3.
        DragToCell(monster, 3);
        Assert.Same(monster, Cell(3).MonsterAssigned);
    }

    [Fact]
    public void Drop_OnAMonsterOfAnotherLevel_SwapsThemAtOnce()
    {
        LoadLevel();
        var a = Spawn(0, 2);
        var b = Spawn(1, 5);

        DragToCell(a, 1);

        // No time passes between the drop and these checks beyond the frames of the drag itself,
        // so both monsters must already be at rest in each other's cells.
        AssertHome(a, 1, 2);
        AssertHome(b, 0, 5);
        Assert.False(a.IsDragging);
    }

    /// <summary>
    /// Four reasons for a drop to be refused. A gift blocks its cell even though a monster of the
    /// same level stands there and could otherwise merge.
    /// </summary>
    public enum Miss { ClosedCell, GiftOnAMatchingMonster, OutsideEveryMargin, OwnCell }

    [Theory]
    [InlineData(Miss.ClosedCell)]
    [InlineData(Miss.GiftOnAMatchingMonster)]
    [InlineData(Miss.OutsideEveryMargin)]
    [InlineData(Miss.OwnCell)]
    public void Drop_NoCellTakes_FliesHome_AndNothingElseChanges(Miss miss)
    {
        LoadLevel();
        var monster = Spawn(0, 4);
        var other = Spawn(2, 4);
        PutGift(2);
        // Cell 12 is closed on this board. The own-cell case lands off centre, so the monster has
        // a visible offset to lose on the way back.
        var drop = miss switch
        {
            Miss.ClosedCell => CellCentre(12),
            Miss.GiftOnAMatchingMonster => CellCentre(2),
            Miss.OutsideEveryMargin => new Vector3(0f, 6f, 0f),
            _ => CellCentre(0) + new Vector3(0.3f, 0.2f, 0f),
        };

        Drag(monster, drop);
        // A refused drop must not count as a change of location, because that state would block
        // the next pick-up.
        Assert.False(monster.IsChangingLocation);
        // The extra 0.05 seconds carries the clock past the end of the flight, so the check does
        // not depend on the exact frame it finishes in.
        TickSeconds(Monster.ReturnSeconds + 0.05f);

        AssertHome(monster, 0, 4);
        Assert.Equal(4, other.MonsterLevel);
        Assert.Equal(4, SavedLevel(2));
        Assert.Null(Cell(12).MonsterAssigned);
    }

    [Fact]
    public void AMonsterOnItsWayHome_CanBePickedUpAtOnce()
    {
        LoadLevel();
        var monster = Spawn(0, 1);
        Drag(monster, new Vector3(0f, 6f, 0f));
        Assert.True(monster.IsReturningHome);

        DragToCell(monster, 3);

        Assert.Same(monster, Cell(3).MonsterAssigned);
        // Waiting out the old flight home shows that it no longer pulls the monster back to cell 0
        // after the new drop.
        TickSeconds(Monster.ReturnSeconds + 0.05f);
        AssertHome(monster, 3, 1);
        Assert.Equal(-1, SavedLevel(0));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DuringABossFight_NoMonsterCanBePickedUp(bool boss, bool eliteBoss)
    {
        LoadLevel();
        var monster = Spawn(0, 1);
        // Either flag alone is enough to block dragging, so each row sets one and leaves the other
        // off.
        Enemies.IsBossActive = boss;
        Enemies.IsEliteBossActive = eliteBoss;

        DragToCell(monster, 3);

        Assert.False(monster.IsDragging);
        AssertHome(monster, 0, 1);
        Assert.Null(Cell(3).MonsterAssigned);
    }

    [Fact]
    public void FixMinimalSpawnLevel_RaisesLowMonsters_WithoutCountingAMerge()
    {
        LoadLevel();
        Spawn(0, 1);
        Spawn(1, 6);
        Spawn(4, 2);
        Progress.game.UpgradeSpawnLevel = 3;
        // The highest level is read before the call, since raising monsters here must not count as
        // reaching a new one.
        int max = Progress.game.MaxMonsterLevel;

        Gameplay.FixMinimalSpawnLevel();

        // With a minimum of 3, levels 1 and 2 become 3 while 6 stays as it is. The saved levels
        // have to follow in the same call.
        Assert.Equal(new[] { 3, 6, 3 }, Gameplay.Monsters.Select(m => m.MonsterLevel));
        Assert.Equal(new[] { 3, 6, 3 }, new[] { SavedLevel(0), SavedLevel(1), SavedLevel(4) });
        Assert.Equal(0, Gameplay.CountAutoMerge);
        Assert.Equal(max, Progress.game.MaxMonsterLevel);
    }
}
