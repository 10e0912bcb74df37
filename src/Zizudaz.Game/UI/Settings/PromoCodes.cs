using Zizudaz.Core;

namespace Zizudaz.UI;

/// <summary>
/// The promo codes the game knows. They live in the program, not in the settings file, so a player cannot add
/// one; each has its own used-flag in the saved game, so it pays once per saved game.
/// </summary>
public static class PromoCodes
{
    public static readonly IReadOnlyList<PromoCode> All = new PromoCode[]
    {
        new("ZIZUDAZ", FlagIndex: 0, Crystals: 100),
        new("BEARHUG", FlagIndex: 1, Crystals: 250),
        new("EPICBOX", FlagIndex: 2, Chest: ChestName.Epic),
    };

    /// <summary>The code that reads exactly <paramref name="text"/> (case and spaces count), or null.</summary>
    public static PromoCode? Find(string text)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i].Code, text, StringComparison.Ordinal)) return All[i];
        }
        return null;
    }

    /// <summary>Uses the code <paramref name="text"/>: an unknown or used code grants nothing.</summary>
    public static PromoCodeResult Redeem(string text)
    {
        var code = Find(text);
        if (code == null) return PromoCodeResult.Invalid;
        var used = Progress.game.PromoCodesUsed;
        if (used[code.FlagIndex]) return PromoCodeResult.AlreadyUsed;
        used[code.FlagIndex] = true;
        Grant(code);
        return PromoCodeResult.Granted;
    }

    private static void Grant(PromoCode code)
    {
        if (code.Crystals > 0) CoinManager.Instance.AddCrystals(code.Crystals, CurrencySource.PromoCode);
        if (code.Chest is { } chest) PromoChest.Open(chest);
    }
}
