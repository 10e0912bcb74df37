namespace Zizudaz.Core;

public static partial class GameSettings
{
    /// <summary>Price of the spawn-level upgrade; entry L − 1 is the price of going from level L to L + 1.</summary>
    public static readonly IReadOnlyList<BigNumber> UpgradeSpawnLevelPrices = BuildSpawnLevelPrices();

    /// <summary>Price of the summon-capacity upgrade; entry L − 1 for level L.</summary>
    public static readonly IReadOnlyList<BigNumber> UpgradeMaxAccumulatedPrices = BuildMaxAccumulatedPrices();

    private static BigNumber[] BuildSpawnLevelPrices()
    {
        var prices = new List<BigNumber>(130);
        void Add(string suffix, params double[] mantissas)
        {
            foreach (double m in mantissas) prices.Add(BigNumber.Parse(m, suffix));
        }

        Add("K", 2.5, 40.9, 191, 792);
        Add("M", 3.06, 11.3, 40.7, 143, 496);
        Add("B", 1.69, 5.73, 19.2, 63.9, 211, 694);
        // Level 17 jumps about ten times where the other steps are about three: the table keeps it.
        Add("T", 2.27, 24, 77.8, 251, 808);
        Add("aa", 2.59, 8.32, 26.62, 85.2, 272.63, 872.41);
        Add("ab", 2.79, 8.93, 28.58, 91.47, 292.73, 936.74);
        Add("ac", 2.99, 9.59, 30.69, 98.22, 314.32);
        Add("ad", 1, 3.21, 10.29, 32.95, 105.46, 337.49);
        Add("ae", 1.07, 3.45, 11.05, 35.38, 113.24, 362.38);
        // From "af" to "aq" every suffix repeats the same six steps.
        foreach (string suffix in new[] { "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao", "ap", "aq" })
            Add(suffix, 1.2, 3.8, 12, 38, 122, 390);
        foreach (string suffix in new[] { "ar", "as", "at", "au", "av", "aw", "ax", "ay", "az" })
            Add(suffix, 500);
        return prices.ToArray();
    }

    private static BigNumber[] BuildMaxAccumulatedPrices()
    {
        var prices = new List<BigNumber>(27)
        {
            BigNumber.Parse(500, "K"), BigNumber.Parse(50, "M"), BigNumber.Parse(5, "B"), BigNumber.Parse(500, "B"),
            BigNumber.Parse(50, "T"), BigNumber.Parse(5, "aa"), BigNumber.Parse(1, "ab"),
            BigNumber.Parse(200, "ab"), BigNumber.Parse(40, "ac"), BigNumber.Parse(12, "ad"), BigNumber.Parse(3.6, "ae"),
            BigNumber.Parse(1.1, "af"), BigNumber.Parse(550, "af"), BigNumber.Parse(275, "ag"),
        };
        foreach (string suffix in new[] { "ah", "ai", "aj", "ak", "al", "am", "an", "ao", "ap", "aq", "ar", "as" })
            prices.Add(BigNumber.Parse(150, suffix));
        prices.Add(BigNumber.Parse(150, "az"));
        return prices.ToArray();
    }
}
