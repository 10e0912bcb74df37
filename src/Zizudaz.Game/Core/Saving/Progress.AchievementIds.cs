namespace Zizudaz.Core;

public sealed partial class Progress
{
    /// <summary>
    /// The first row of each achievement ladder, by type name: a new or reloaded achievement points at
    /// level 1 of its ladder until the missions rules move it to the row of its level.
    /// </summary>
    private static readonly Dictionary<string, string> FirstAchievementIds = new(StringComparer.Ordinal)
    {
        [nameof(MissionType.DefeatBosses)] = "30",
        [nameof(MissionType.MergeMonsters)] = "10",
        [nameof(MissionType.DefeatEnemies)] = "20",
        [nameof(MissionType.EarnCoins)] = "40",
        [nameof(MissionType.ActivateBoosts)] = "60",
        [nameof(MissionType.PurchaseUpgrades)] = "50",
        [nameof(MissionType.TimeSpent)] = "70",
    };
}
