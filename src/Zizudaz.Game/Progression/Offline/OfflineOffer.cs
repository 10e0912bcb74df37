using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>
/// What the board earned while the game was closed: the time away, the part of it that counts (two hours at
/// most), the income per second it was paid at and the collection's tenfold bonus. Never negative, never above
/// the two hours' worth.
/// </summary>
public readonly record struct OfflineOffer(TimeSpan Away, TimeSpan Counted, double IncomePerSecond, int Factor)
{
    /// <summary>Absence beyond this earns nothing more.</summary>
    public static readonly TimeSpan Cap = TimeSpan.FromMinutes(120);

    public const int CollectionFactor = 10;

    public bool IsCapped => Away > Cap;

    public BigNumber Coins => new(IncomePerSecond * Counted.TotalSeconds * Factor);

    /// <summary>Counted minutes as a share of the two hours, for the slider.</summary>
    public float Share => (float)(Counted.TotalMinutes / Cap.TotalMinutes);

    /// <summary>Counted minutes rounded up: ninety seconds away shows "2M".</summary>
    public int WholeMinutes => (int)Math.Ceiling(Counted.TotalMinutes - 1e-9);

    /// <summary>
    /// The offer for a stamp and a clock, or none: before the tutorial's end, without a stamp, with the clock
    /// behind the stamp, or when less than one coin was earned.
    /// </summary>
    public static OfflineOffer? Compute(DateTime lastPlay, DateTime now, double incomePerSecond, bool tenfold, int tutorialStep)
    {
        if (tutorialStep < GameSettings.TutorialDoneStep || lastPlay == DateTime.MinValue || now <= lastPlay) return null;
        if (double.IsNaN(incomePerSecond) || incomePerSecond <= 0) return null;
        var away = now - lastPlay;
        var offer = new OfflineOffer(away, away > Cap ? Cap : away, incomePerSecond, tenfold ? CollectionFactor : 1);
        return offer.Coins.Value >= 1 ? offer : null;
    }
}
