/*
 * Records the merge, highest-level, summon and crystal events as lines of text and compares the
 * whole list with the expected one, so a wrong order fails as surely as a missing event. The merge
 * and highest-level lines also read the saved progress while the handler runs, which proves the
 * save was updated before listeners were told. Where Listen is called matters: events raised
 * before it are not in the list.
 */
using Zizudaz.Board;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Monsters;

/// <summary>What listeners hear from merges and summons, and in which order.</summary>
public sealed class BoardMomentsTests : MonstersWorld
{
    private readonly List<string> heard = new();

    private void Listen()
    {
        GameplayManager.OnHighestMonsterReached += e => heard.Add($"highest {e.Level} +{e.LevelsGained} saved={Progress.game.MaxMonsterLevel}");
        GameplayManager.OnMonstersMerged += e => heard.Add($"merged {e.FromLevel}->{e.ToLevel} saved={SavedLevel(e.Slot.ItemIndex)}");
        SpawnManager.OnMonsterSummoned += e => heard.Add($"summoned {e.Level} in {e.Slot.ItemIndex}");
        CoinManager.OnCrystalsChanged += e => heard.Add($"crystals {e.Source} {e.Amount}");
    }

    [Theory]
    [InlineData(0, 3, "highest 4 +1 saved=4")]
    [InlineData(2, 3, "highest 6 +3 saved=6")]
    [InlineData(0, 9, null)] // no new highest level below the old one
    public void Merge_ReachesTheHighestLevelFirst_ThenCountsTheMerge_ThenPaysItsCrystal(int boost, int highest, string? first)
    {
        Progress.game.MaxMonsterLevel = highest;
        LoadLevel();
        // A chance of 100 percent makes the crystal certain, so its line can be expected in each
        // row.
        Progress.game.CrystalProbability = 100f;
        BuffsManager.Instance.BoostMergeLevel = boost;
        var dragged = Spawn(0, 3);
        Spawn(6, 3);
        Listen();

        DragToCell(dragged, 6);

        // Two level 3 monsters give 4, and the boost is added on top. With boost 2 the result is
        // 6, which is 3 above the old highest level of 3.
        int level = 4 + boost;
        var expected = new List<string> { $"merged 3->{level} saved={level}", "crystals Merge 1" };
        if (first != null) expected.Insert(0, first);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Summon_IsAnnouncedAtOnce_AndItsNewHighestLevelOneFrameLater_AsOneLevelGained()
    {
        LoadLevel();
        Progress.game.UpgradeSpawnLevel = 4;
        Progress.game.MaxMonsterLevel = 2;
        Listen();

        Summon.OnButtonClick();
        Assert.Equal(new[] { "summoned 4 in 0" }, heard);

        Tick();
        Assert.Equal(new[] { "summoned 4 in 0", "highest 4 +1 saved=4" }, heard);
    }

    [Fact]
    public void RestoringTheSavedBoard_SummonsNothing()
    {
        Progress.game.Slots[0].MonsterLevel = 3;
        // Listening has to start before the load, because the saved board is restored during it.
        Listen();

        LoadLevel();
        Tick();

        Assert.NotNull(Cell(0).MonsterAssigned);
        Assert.DoesNotContain(heard, line => line.StartsWith("summoned", StringComparison.Ordinal));
    }
}
