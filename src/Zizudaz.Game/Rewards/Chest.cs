using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>One chest kind: its weighted rows and how many draws an opening makes.</summary>
public sealed class Chest
{
    public ChestName chestName;

    /// <summary>Carried with the table; the shop prices chests by its own rules.</summary>
    public float PriceCrystals;

    public List<ChestReward> rewards = new();

    public int RewardCount = 2;
}
