using Zizudaz.Core;

namespace Zizudaz.Board;

/// <summary>
/// The multipliers every monster's income shares, as <see cref="Monster.IncomeValue"/> applies them: the
/// balance's, the running buffs' and the bought one. Read once for a sum over the board, they give each monster
/// the same products in the same order as reading them per monster.
/// </summary>
internal readonly struct IncomeFactors
{
    public readonly double Balance;
    public readonly double Buffs;
    public readonly double Bought;

    private IncomeFactors(double balance, double buffs, double bought)
    {
        Balance = balance;
        Buffs = buffs;
        Bought = bought;
    }

    /// <summary>The same three multipliers (a NaN equals none, so a sum with one is always made again).</summary>
    public bool Equals(in IncomeFactors other) =>
        Balance == other.Balance && Buffs == other.Buffs && Bought == other.Bought;

    public static IncomeFactors Now() => new(
        GameSettings.IncomeMultiplier,
        (double)(float)BuffsManager.Instance.TotalIncomeMultiplier,
        (double)(float)Progress.game.IncomeMultiplier);
}
