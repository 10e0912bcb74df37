/*
 * Covers what a merge does to the board, the save and the rewards. The first two tests drag one
 * monster onto another and follow the target's new level, its pop and the burst effect. The other
 * two call MergeMonsters directly, because they repeat merges and need no pointer. Crystal chances
 * are set to 100 or -1 percent there, which takes the luck out of the counts.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Monsters;

public sealed class MergeTests : MonstersWorld
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 4)] // the booster only knows one or two extra levels
    public void TwoLevel3Monsters_MergeIntoTheTarget_WithTheBoostersExtraLevels(int boost, int expected)
    {
        // Starting at 4 separates the rows: a result of 4 raises nothing and logs no event, while
        // 5 and 6 do both.
        Progress.game.MaxMonsterLevel = 4;
        LoadLevel();
        Zizudaz.Core.BuffsManager.Instance.BoostMergeLevel = boost;
        var dragged = Spawn(0, 3);
        var target = Spawn(6, 3);

        DragToCell(dragged, 6);

        Assert.Same(target, Cell(6).MonsterAssigned);
        Assert.Equal(expected, target.MonsterLevel);
        Assert.Equal(expected, SavedLevel(6));
        Assert.Null(Cell(0).MonsterAssigned);
        Assert.Equal(-1, SavedLevel(0));
        // The dragged monster is hidden at once but destroyed later, so code that runs right after
        // a merge can still meet the inactive object.
        Assert.False(dragged.Owner.ActiveSelf);
        Assert.Equal(Math.Max(4, expected), Progress.game.MaxMonsterLevel);
        Assert.Equal(expected > 4, Events.Lines.Any(l => l.EndsWith("[name=Maximum_Cat_" + expected + "]", StringComparison.Ordinal)));

        TickSeconds(1f);
        Assert.True(dragged.Owner.IsDestroyed);
    }

    [Fact]
    public void AMerge_PopsTheTargetBackFromNothing_UnderTheBurst()
    {
        LoadLevel();
        var dragged = Spawn(0, 1);
        var target = Spawn(1, 1);

        DragToCell(dragged, 1);
        Assert.True(target.Owner.LocalScale.X < 0.3f);
        var burst = ParticlesManager.Instance.ParticlesMerge.Single(p => p.ActiveSelf);
        Assert.Equal(CellCentre(1).X, burst.WorldPosition.X, 4);

        TickSeconds(0.35f);
        Assert.Equal(Vector2.One, target.Owner.LocalScale);
        Assert.True(burst.ActiveSelf);
        TickSeconds(0.5f);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void EveryFifteenthMerge_PutsOneCrystalIntoTheVault()
    {
        LoadLevel();
        // A negative chance shuts off the random crystal, leaving the vault as the sole thing that
        // can grow.
        Progress.game.CrystalProbability = -1f;
        var target = Spawn(1, 1);
        int vault = Progress.game.VaultCrustals;

        for (int merge = 1; merge <= 30; merge++)
        {
            var dragged = Spawn(0, target.MonsterLevel);
            Gameplay.MergeMonsters(Cell(1), dragged);
            // Integer division gives the expected total: 14 / 15 is 0, 15 / 15 is 1 and 30 / 15 is
            // 2. Each merge adds one level, so 30 merges take the target from 1 to 31.
            int expected = merge / 15;
            Assert.Equal(vault + expected, Progress.game.VaultCrustals);
        }
        Assert.Equal(0, Progress.game.Crystals);
        Assert.Equal(31, target.MonsterLevel);
    }

    [Theory]
    [InlineData(100f, 5)]
    [InlineData(-1f, 0)]
    public void EachMerge_PaysACrystal_WithTheSavedChanceInPercent(float chance, int crystals)
    {
        LoadLevel();
        Progress.game.CrystalProbability = chance;
        var target = Spawn(1, 1);
        // The partner is spawned at the target's current level, which grows with each merge.
        for (int i = 0; i < 5; i++) Gameplay.MergeMonsters(Cell(1), Spawn(0, target.MonsterLevel));
        Assert.Equal(crystals, Progress.game.Crystals);
    }
}
