/*
 * Holds the fixed tables that missions are counted and shown against: the lifelong achievement
 * rows, the pool of daily rows and the title key of each mission type. The tables are built once,
 * when the class is initialized, and then regrouped into one array per type. The lookups by type
 * index those arrays directly, and the record indexes that find which saved record to raise read
 * the same arrays. A saved record is tied to its row only by the ID string, so changing an ID here
 * cuts existing saves off from that row. IDs repeat between the achievement and daily tables with
 * different targets ("10" is 100 merges in one, 75 in the other), so an ID means something only
 * together with its table.
 */
using Zizudaz.Core;

namespace Zizudaz.Progression;

public sealed partial class MissionsManager
{
    private const int DailyRowReward = 5;

    /// <summary>The seven lifelong ladders, type by type; within a type, level 1 is the first row.</summary>
    public static readonly IReadOnlyList<Mission> Achievements = BuildAchievements();

    /// <summary>The pool the day's quests are drawn from.</summary>
    public static readonly IReadOnlyList<Mission> DailyMissions = new Mission[]
    {
        new("10", MissionType.MergeMonsters, 75, DailyRowReward),
        new("11", MissionType.MergeMonsters, 100, DailyRowReward),
        new("12", MissionType.MergeMonsters, 150, DailyRowReward),
        new("20", MissionType.DefeatEnemies, 30, DailyRowReward),
        new("21", MissionType.DefeatEnemies, 50, DailyRowReward),
        new("22", MissionType.DefeatEnemies, 70, DailyRowReward),
        new("30", MissionType.DefeatBosses, 6, DailyRowReward),
        new("31", MissionType.DefeatBosses, 8, DailyRowReward),
        new("32", MissionType.DefeatBosses, 10, DailyRowReward),
        new("40", MissionType.TimeSpent, 900, DailyRowReward),
        new("50", MissionType.ActivateBoosts, 5, DailyRowReward),
        new("51", MissionType.ActivateBoosts, 6, DailyRowReward),
        new("52", MissionType.ActivateBoosts, 7, DailyRowReward),
    };

    /// <summary>
    /// Each name doubles as the localization key, so rewording one here also changes the key that
    /// is looked up. The target replaces "{X}" after translation; for play time it already includes
    /// its unit, so 900 seconds gives "Spend 15 Minutes In Game".
    /// </summary>
    public static readonly IReadOnlyList<MissionData> MissionsData = new MissionData[]
    {
        new(MissionType.DefeatBosses, "Defeat {X} Bosses"),
        new(MissionType.DefeatEnemies, "Defeat {X} Enemies"),
        new(MissionType.EarnCoins, "Earn {X} Coins"),
        new(MissionType.MergeMonsters, "Merge {X} Monsters"),
        new(MissionType.PurchaseUpgrades, "Purchase {X} Upgrades"),
        new(MissionType.ActivateBoosts, "Activate {X} Boosts"),
        new(MissionType.TimeSpent, "Spend {X} In Game"),
    };

    // Each ladder by type value, so the per-frame binding and the counting need no search of the whole table.
    private static readonly Mission[][] Ladders = SplitByType(Achievements);
    /// <summary>
    /// Static initializers run in text order, so both splits must stay below the tables they read;
    /// above them they would get null and class initialization would fail. The daily pool has no
    /// coin or upgrade rows, so those types get empty arrays, no daily record matches them and
    /// their counts reach only the achievements.
    /// </summary>
    private static readonly Mission[][] DailyRowsByType = SplitByType(DailyMissions);

    /// <summary>The rows of <paramref name="type"/>'s ladder, level 1 first.</summary>
    public static IReadOnlyList<Mission> Ladder(MissionType type) => Ladders[(int)type];

    /// <summary>The daily rows of <paramref name="type"/>.</summary>
    public static IReadOnlyList<Mission> DailyRows(MissionType type) => DailyRowsByType[(int)type];

    /// <summary>The first daily row with <paramref name="id"/>, or none.</summary>
    public static Mission? FindDaily(string? id) => Find(DailyMissions, id);

    /// <summary>The title key of <paramref name="type"/>.</summary>
    public static string NameOf(MissionType type)
    {
        for (int i = 0; i < MissionsData.Count; i++)
        {
            if (MissionsData[i].Mission == type) return MissionsData[i].Name;
        }
        // A type without an entry gives an empty key instead of an exception.
        return "";
    }

    /// <summary>
    /// Compares IDs exactly and returns the first match; a null or unknown ID gives null, which
    /// callers must handle.
    /// </summary>
    private static Mission? Find(IReadOnlyList<Mission> table, string? id)
    {
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i].ID == id) return table[i];
        }
        return null;
    }

    private static Mission[][] SplitByType(IReadOnlyList<Mission> table)
    {
        var types = Enum.GetValues<MissionType>();
        var split = new Mission[types.Length][];
        // The enum's number is the array index, so its values must run from 0 without gaps; a
        // value past the count would throw here. Filtering keeps table order, which keeps level 1
        // first.
        foreach (var type in types) split[(int)type] = table.Where(row => row.Type == type).ToArray();
        return split;
    }

    private static Mission[] BuildAchievements()
    {
        // The capacity equals the number of rows added below; a wrong figure would only cost a
        // resize or spare room.
        var rows = new List<Mission>(112);
        // Level comes from a row's position, not its ID: "191" is level 11 because it follows
        // "19". Inserting a row shifts the level of those after it and may change their reward.
        Counted(rows, MissionType.MergeMonsters, ("10", 100), ("11", 250), ("12", 500), ("13", 1000), ("14", 2000),
            ("15", 5000), ("16", 10000), ("17", 25000), ("18", 50000), ("19", 100000), ("191", 1000000),
            ("192", 10000000), ("193", 100000000), ("194", 1000000000));
        Counted(rows, MissionType.DefeatEnemies, ("20", 50), ("21", 100), ("22", 200), ("23", 500), ("24", 1000),
            ("25", 2000), ("26", 5000), ("27", 10000), ("28", 25000), ("29", 50000), ("291", 500000),
            ("292", 5000000), ("293", 50000000), ("294", 500000000));
        Counted(rows, MissionType.DefeatBosses, ("30", 5), ("31", 10), ("32", 25), ("33", 50), ("34", 100),
            ("35", 150), ("36", 200), ("37", 300), ("38", 500), ("39", 1000), ("391", 10000), ("392", 100000),
            ("393", 1000000), ("394", 10000000));
        Coins(rows, ("40", 1, "M"), ("41", 50, "B"), ("42", 100, "T"), ("43", 500, "aa"), ("44", 500, "ab"),
            ("45", 500, "ac"), ("46", 500, "ad"), ("47", 500, "ae"), ("48", 500, "af"), ("49", 500, "ag"),
            ("499", 500, "az"), ("4999", 500, "bz"), ("49999", 500, "cz"), ("499999", 500, "dz"),
            ("4999999", 500, "ez"), ("49999999", 500, "fz"), ("499999999", 500, "gz"), ("4999999999", 500, "hz"));
        Counted(rows, MissionType.PurchaseUpgrades, ("50", 20), ("51", 50), ("52", 100), ("53", 200), ("54", 500),
            ("55", 1000), ("56", 2000), ("57", 5000), ("58", 10000), ("59", 25000), ("599", 100000),
            ("5999", 1000000), ("59999", 10000000), ("599999", 100000000), ("5999999", 1000000000));
        Counted(rows, MissionType.ActivateBoosts, ("60", 25), ("61", 100), ("62", 500), ("63", 1000), ("64", 2500),
            ("65", 5000), ("66", 10000), ("67", 20000), ("68", 50000), ("69", 100000), ("699", 1000000),
            ("6999", 10000000), ("69999", 100000000), ("699999", 1000000000));
        // Seconds; "798" and "799" share their target.
        Counted(rows, MissionType.TimeSpent, ("70", 300), ("71", 900), ("72", 1800), ("73", 3600), ("74", 7200),
            ("75", 18000), ("76", 36000), ("77", 54000), ("78", 72000), ("79", 180000), ("791", 360000),
            ("792", 1800000), ("793", 3600000), ("794", 18000000), ("795", 36000000), ("796", 90000000),
            ("797", 180000000), ("798", 360000000), ("799", 360000000), ("7999", 720000000),
            ("79999", 1080000000), ("799999", 1440000000), ("7999999", 1800000000));
        return rows.ToArray();
    }

    /// <summary>Crystals for collecting a level: 5 more per level up to the fifth, 25 from then on.</summary>
    public static int RewardOfLevel(int level) => Math.Min(level, 5) * 5;

    /// <summary>
    /// Targets are int, so none may pass 2,147,483,647. Levels count from 1, hence i + 1: the first
    /// row pays 5, the fifth 25 and the sixth still 25.
    /// </summary>
    private static void Counted(List<Mission> rows, MissionType type, params (string id, int target)[] levels)
    {
        for (int i = 0; i < levels.Length; i++) rows.Add(new Mission(levels[i].id, type, levels[i].target, RewardOfLevel(i + 1)));
    }

    private static void Coins(List<Mission> rows, params (string id, double value, string suffix)[] levels)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var target = BigNumber.Parse(levels[i].value, levels[i].suffix);
            // This constructor leaves the int target at 0 and sets the big-number one, which is
            // what makes the reached check, the ratio and the texts treat the row as coins.
            rows.Add(new Mission(levels[i].id, MissionType.EarnCoins, target, RewardOfLevel(i + 1)));
        }
    }
}
