using System.Numerics;
using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>The fixed data of the 20 collections: rarity by number, bonus texts and the layout of each big picture.</summary>
public static class CollectionTable
{
    public const int Count = 20;

    // Collections 1–5 are common, 6–10 uncommon, 11–14 rare, 15–17 epic and 18–20 legendary.
    private static readonly int[] LastOfRarity = { 5, 10, 14, 17, 20 };

    private static readonly float[] IconFactors =
    {
        0.5f, 0.43f, 0.4f, 0.38f, 0.5f, 0.5f, 0.45f, 0.4f, 0.42f, 0.45f,
        0.48f, 0.44f, 0.5f, 0.5f, 0.43f, 0.48f, 0.5f, 0.45f, 0.42f, 0.42f,
    };

    private static readonly Vector2[] FramePositions =
    {
        new(0f, 16.5f), new(0f, 16.5f), new(3.5f, 10.4f), new(-4.3f, 9.5f), new(0f, 12.5f),
        new(0f, 12.5f), new(0f, 12.5f), new(2.6f, 12.2f), new(-3.9f, 11.0f), new(0f, 12.6f),
        new(0f, 12.6f), new(0f, 11.9f), new(2.6f, 10.6f), new(0f, 13.9f), new(5.4f, 10.1f),
        new(-3.2f, 10.7f), new(-1.3f, 15.2f), new(3.2f, 12.0f), new(-3.2f, 12.0f), new(0f, 15.7f),
    };

    public static bool IsKnown(int id) => id >= 1 && id <= Count;

    public static CollectionType Rarity(int id)
    {
        for (int i = 0; i < LastOfRarity.Length; i++)
        {
            if (id <= LastOfRarity[i]) return (CollectionType)i;
        }
        return CollectionType.Legendary;
    }

    /// <summary>The English key of a bonus's text. The texts of AttactSpeed20, SpawnRate100 and AttactSpeed100 name
    /// smaller figures than the bonus names: the texts are what the balance rules really give.</summary>
    public static string RewardText(RewardCollections bonus) => bonus switch
    {
        RewardCollections.CritChance10 => "+10% Crit Chance",
        RewardCollections.Income10 => "+10% Income",
        RewardCollections.AttactSpeed5 => "+5% Attack Speed",
        RewardCollections.SpawnRate10 => "+10% Spawn Rate",
        RewardCollections.UpgradeCostMinus10 => "-10% Upgrade Cost",
        RewardCollections.CritDamage50 => "+50% Crit Damage",
        RewardCollections.Income25 => "+25% Income",
        RewardCollections.AttactSpeed20 => "+15% Attack Speed",
        RewardCollections.SpawnRate20 => "+20% Spawn Rate",
        RewardCollections.UpgradeCostMinus20 => "-20% Upgrade Cost",
        RewardCollections.BoostTime50 => "+50% Booster Time",
        RewardCollections.CritChance50 => "+50% Crit Chance",
        RewardCollections.CritDamage100 => "+100% Crit Damage",
        RewardCollections.BossFight10secons => "+10 seconds Boss Fight",
        RewardCollections.OfflineIncome10x => "10x Offline Income",
        RewardCollections.UpgradeCostMinus50 => "-50% Upgrade Cost",
        RewardCollections.Income200 => "+200% Income",
        RewardCollections.EndlessAutoMerge => "Endless Automerge",
        RewardCollections.SpawnRate100 => "+50% Spawn Rate",
        RewardCollections.AttactSpeed100 => "+50% Attack Speed",
        _ => "",
    };

    /// <summary>How large the small main picture sits inside the big picture of collection <paramref name="id"/>.</summary>
    public static float IconFactor(int id) => IsKnown(id) ? IconFactors[id - 1] : 0.5f;

    /// <summary>Where the completed frame sits on the big picture, in canvas pixels from its centre (y up).</summary>
    public static Vector2 FramePosition(int id) => IsKnown(id) ? FramePositions[id - 1] : new Vector2(0f, 16.5f);
}
