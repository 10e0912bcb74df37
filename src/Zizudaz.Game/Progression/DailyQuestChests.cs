using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>
/// Opens the chests the quest points buy. Until the chest panel is built, a chest pays only its extra crystals;
/// the chest panel replaces this grant with the real opening.
/// </summary>
public static class DailyQuestChests
{
    public static void OpenChestPlaceholder(ChestName chest, int extraCrystals)
    {
        DebugQRN.Log("Quest chest " + chest + " (no chest panel yet): +" + extraCrystals + " crystals");
        if (extraCrystals > 0) CoinManager.Instance.AddCrystals(extraCrystals, CurrencySource.Mission);
    }
}
