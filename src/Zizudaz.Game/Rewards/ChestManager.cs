using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>The chest table and its weighted draw.</summary>
public sealed class ChestManager : Singletone<ChestManager>
{
    public List<Chest> chests = ChestTable.Build();

    public Chest GetChest(ChestName chestName)
    {
        foreach (var chest in chests)
        {
            if (chest.chestName == chestName) return chest;
        }
        throw new ArgumentOutOfRangeException(nameof(chestName), chestName, "no such chest");
    }

    public int GetCountReward(ChestName chestName) => GetChest(chestName).RewardCount;

    /// <summary>
    /// One weighted draw among the chest's rows that may take part, given what this opening drew so far; a copy
    /// of the row, or null when nothing may be drawn.
    /// </summary>
    public ChestReward? GetReadyRewards(ChestName chestName, List<ChestReward> listBoosters)
    {
        CollectionsManager.Instance.CountCollectionItemLeft();
        PuzzleManager.Instance.CountPuzzleItemLeft();
        var rows = GetChest(chestName).rewards;
        var candidates = new List<ChestReward>(rows.Count);
        foreach (var row in rows)
        {
            if (row.DropChance != 0f && CheckAvailable(row.reward, listBoosters)) candidates.Add(row);
        }
        return GetRarity(candidates)?.Copy();
    }

    /// <summary>
    /// Collection parts take part while a part of that rarity is missing in an unfinished collection (counted
    /// before the draw), so they can repeat; a puzzle piece while one is hidden; every other kind once per opening.
    /// </summary>
    public bool CheckAvailable(Reward reward, List<ChestReward> listBoosters)
    {
        if (CollectionsManager.IsRewardCollection(reward)) return CollectionsManager.Instance.IsFreeElemensFromColections(reward) > 0;
        if (reward == Reward.Puzzle) return PuzzleManager.Instance.CountLeftPuzzle() > 0;
        foreach (var drawn in listBoosters)
        {
            if (drawn.reward == reward) return false;
        }
        return true;
    }

    /// <summary>
    /// A roll in [0, total] walks the rows adding their weights and takes the first whose running sum passes
    /// it; a roll of exactly the total takes none.
    /// </summary>
    public static ChestReward? GetRarity(List<ChestReward> rewards) => GetRarity(rewards, GameRandom.Value);

    /// <summary><see cref="GetRarity(List{ChestReward})"/> with the roll given as a share of the total (0 to 1).</summary>
    public static ChestReward? GetRarity(List<ChestReward> rewards, float share)
    {
        float total = 0f;
        foreach (var row in rewards) total += row.DropChance;
        float roll = share * total;
        float sum = 0f;
        foreach (var row in rewards)
        {
            sum += row.DropChance;
            if (roll < sum) return row;
        }
        return null;
    }
}
