/*
 * Builds the chest definitions from one weight list per chest. Each list is matched by position
 * with a shared row order, and Make turns each pair into a reward row, adding the amount or
 * booster that its kind needs. Every build returns new chests and rows.
 */
using Zizudaz.Core;
using Zizudaz.Progression;

namespace Zizudaz.Rewards;

/// <summary>
/// The five chests. Weights are relative to the sum of the rows that may take part in a draw; the richer
/// chests weigh collection parts more and the timed rewards less.
/// </summary>
public static class ChestTable
{
    /// <summary>
    /// Position i here names the reward that weights[i] belongs to, so moving or inserting an entry
    /// means changing every weight list in Build the same way.
    /// </summary>
    private static readonly Reward[] RowOrder =
    {
        Reward.CollectionCommon, Reward.CollectionUncommon, Reward.CollectionRare, Reward.CollectionEpic,
        Reward.CollectionLegendary, Reward.InstantCoins, Reward.AutoMerge, Reward.DoubleCoins, Reward.DoubleSpawn,
        Reward.RiseLevelSpawn,
    };

    /// <summary>
    /// The lists need not add up to 100: with all rows taking part, Mythic's sum is 1011, so a
    /// legendary part has 600 in 1011, about 59%.
    /// </summary>
    public static List<Chest> Build() => new()
    {
        Make(ChestName.Common, 2, 60f, new float[] { 31, 20, 10, 4, 0, 15, 5, 5, 5, 5 }),
        Make(ChestName.Rare, 4, 100f, new float[] { 23, 22, 19, 10, 1, 5, 5, 5, 5, 5 }),
        Make(ChestName.Epic, 6, 100f, new float[] { 150, 250, 300, 200, 50, 1, 1, 1, 1, 1 }),
        Make(ChestName.Legendary, 8, 250f, new float[] { 10, 10, 200, 200, 160, 1, 1, 1, 1, 1 }),
        Make(ChestName.Mythic, 12, 0f, new float[] { 2, 2, 2, 400, 600, 1, 1, 1, 1, 1 }),
    };

    private static Chest Make(ChestName name, int draws, float price, float[] weights)
    {
        bool common = name == ChestName.Common;
        float boosterTime = common ? 300f : 600f;
        var chest = new Chest { chestName = name, RewardCount = draws, PriceCrystals = price };
        for (int i = 0; i < RowOrder.Length; i++)
        {
            var kind = RowOrder[i];
            // A weight list shorter than the row order throws here; surplus weights would be
            // ignored. Collection rows keep count 0 and no booster.
            var row = new ChestReward(kind, weights[i]);
            switch (kind)
            {
                // An hour of income for Common and Rare, two hours for the others.
                case Reward.InstantCoins: row.count = name is ChestName.Common or ChestName.Rare ? 3600f : 7200f; break;
                case Reward.AutoMerge: row.count = common ? 300f : 900f; break;
                case Reward.DoubleCoins: row.booster = new BoosterSettings { booster = Boosters.DoubleCoins, Multiplier = 2, timeWork = boosterTime }; break;
                case Reward.DoubleSpawn: row.booster = new BoosterSettings { booster = Boosters.DoubleSpawn, Multiplier = 2, timeWork = boosterTime }; break;
                // Lasts 300 seconds in every chest, unlike the two boosters above, which double to
                // 600 outside Common.
                case Reward.RiseLevelSpawn: row.booster = new BoosterSettings { booster = Boosters.RiseLevelSpawn, Multiplier = 1, timeWork = 300f }; break;
            }
            chest.rewards.Add(row);
        }
        return chest;
    }
}
