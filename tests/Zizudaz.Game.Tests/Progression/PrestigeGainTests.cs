/*
 * Checks the prestige arithmetic without loading a scene: the gain worked out from all coins
 * earned, the adding of points, and the mending of negative saved values. Each test writes
 * Progress.game first and then asks PrestigeManager.
 */
using Zizudaz.Core;
using Zizudaz.Progression;

namespace Zizudaz.Game.Tests.Progression;

public class PrestigeGainTests : TestWorld
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each one starts from fresh
    /// progress.
    /// </summary>
    public PrestigeGainTests() => Progress.SetupStartingProgressData();

    /// <summary>
    /// For 4.1e12 coins there are 4.1 million millions, whose fifth root is about 21.02, cut to 21.
    /// Negative earnings give 0, and a result past the int range is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0d, 0)]
    [InlineData(999_999d, 0)]
    [InlineData(1e6, 1)]
    [InlineData(3.2e12, 20)]
    [InlineData(4.1e12, 21)]
    [InlineData(1e13, 25)]
    [InlineData(-5e12, 0)]
    [InlineData(1e45, 63_095_751)] // past the single-precision range the gain still follows the coins
    [InlineData(1e52, 1_584_893_692)]
    [InlineData(1e300, int.MaxValue)]
    public void Gain_IsTheFifthRootOfTheMillionsEarned(double earned, int gain)
    {
        Progress.game.TotalCoinsGained = new BigNumber(earned);

        Assert.Equal(gain, PrestigeManager.Instance.GetPrestigeGain());
    }

    [Fact]
    public void Points_SaturateAtTheLargestInt_InsteadOfWrappingNegative()
    {
        // The gain of 21 would pass the limit by 16.
        Progress.game.PrestigePoints = int.MaxValue - 5;
        Progress.game.TotalCoinsGained = new BigNumber(4.1e12);

        PrestigeManager.Instance.PerformPrestige();

        Assert.Equal(int.MaxValue, Progress.game.PrestigePoints);
    }

    [Fact]
    public void NegativeSavedPointsAndLevel_AreReadAsZero_LoggedOnce_AndTheUpgradeIsNotFree()
    {
        Progress.game.PrestigePoints = -40;
        Progress.game.PrestigeUpgradeAutoAttack = -3;
        Progress.game.Crystals = 12;

        _ = PrestigeManager.Instance;
        // The values are already mended by now, so this second pass must find nothing and log
        // nothing.
        PrestigeManager.MendSavedValues(Progress.game);

        Assert.Equal((0, 0, 12), (Progress.game.PrestigePoints, Progress.game.PrestigeUpgradeAutoAttack, Progress.game.Crystals));
        Assert.Single(DebugLog.Errors, l => l.StartsWith("[Prestige]", StringComparison.Ordinal));
        // With the level read as 0 the first price applies.
        Assert.Equal(5_000d, GameSettings.GetPrestigeUpgradePrice(PrestigeUpgradeType.AutoAttackBoss,
            Progress.game.GetPrestigeUpgradeLevel(PrestigeUpgradeType.AutoAttackBoss)).Value);
    }
}
