namespace Zizudaz.Combat;

/// <summary>
/// The strongest monster a board needs, by hundred of levels, before a boss's health stops growing.
/// Keys run from 300 to 7000 without a gap, then 7500 and 8000.
/// </summary>
public static class BossLevelTable
{
    public const int FirstKey = 300;

    /// <summary>A fresh map of hundred → required best monster level (70 keys).</summary>
    public static Dictionary<int, int> Build()
    {
        var levels = new Dictionary<int, int>(70)
        {
            [300] = 20, [400] = 22, [500] = 24, [600] = 25, [700] = 26,
            [800] = 27, [900] = 28, [1000] = 30, [1100] = 31, [1200] = 32,
        };
        // From 1300 on every further hundred asks for two more levels.
        for (int key = 1300, level = 34; key <= 7000; key += 100, level += 2) levels[key] = level;
        levels[7500] = 149;
        levels[8000] = 150;
        return levels;
    }

    /// <summary>
    /// The requirement for the hundred <paramref name="key"/>. Hundreds the table skips (7100–7400, 7600–7900,
    /// 8100 on) keep the requirement of the nearest lower hundred that has one; below 300 there is none (0).
    /// </summary>
    public static int RequiredLevel(IReadOnlyDictionary<int, int> levels, int key)
    {
        for (int at = key - key % 100; at >= FirstKey; at -= 100)
        {
            if (levels.TryGetValue(at, out int level)) return level;
        }
        return 0;
    }

    /// <summary>How many times the health grows when the best monster is <paramref name="best"/> and the hundred needs <paramref name="need"/>.</summary>
    public static int HealthFactor(int best, int need)
    {
        if (best >= need) return 1;
        return (need - best) switch
        {
            1 => 2,
            2 => 4,
            3 => 6,
            _ => 50,
        };
    }
}
