namespace Zizudaz.Board;

/// <summary>
/// The board's income per hit, kept between hits: every hit asks for it, and it changes only when a cell's
/// monster, a monster's income or a shared multiplier does.
/// </summary>
public sealed partial class GameplayManager
{
    private double keptProfit;
    private bool keptProfitFromMonsters;
    private IncomeFactors keptProfitFactors;
    private int keptProfitCellChanges = -1;
    private int keptProfitIncomeChanges = -1;
    private List<MergeSlot>? keptProfitCells;
    private int keptProfitCellCount;

    /// <summary>
    /// <see cref="TotalProfit"/> as a plain amount, summed in cell order. The shared multipliers are read at the
    /// first monster (an empty board reads none, as before), not at each one; the sum is kept, and is the same
    /// sum, until a cell, a monster's income or a multiplier changes.
    /// </summary>
    public double TotalProfitValue
    {
        get
        {
            if (!ReferenceEquals(keptProfitCells, MergeSlots) || keptProfitCellCount != MergeSlots.Count
                || keptProfitCellChanges != MergeSlot.Changes || keptProfitIncomeChanges != Monster.IncomeChanges)
                return SumProfit();
            if (!keptProfitFromMonsters) return keptProfit;
            var factors = IncomeFactors.Now();
            return factors.Equals(keptProfitFactors) ? keptProfit : SumProfit();
        }
    }

    private double SumProfit()
    {
        double sum = 0;
        IncomeFactors factors = default;
        bool factorsRead = false;
        foreach (var slot in MergeSlots)
        {
            var monster = slot.MonsterAssigned;
            if (monster == null) continue;
            if (!factorsRead)
            {
                factors = IncomeFactors.Now();
                factorsRead = true;
            }
            sum += monster.IncomeWith(factors);
        }
        keptProfit = sum;
        keptProfitFromMonsters = factorsRead;
        keptProfitFactors = factors;
        keptProfitCells = MergeSlots;
        keptProfitCellCount = MergeSlots.Count;
        keptProfitCellChanges = MergeSlot.Changes;
        keptProfitIncomeChanges = Monster.IncomeChanges;
        return sum;
    }
}
