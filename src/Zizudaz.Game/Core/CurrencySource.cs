namespace Zizudaz.Core;

/// <summary>Why the coins or the crystals changed; listeners tell earned coins from bought or spent ones by it.</summary>
public enum CurrencySource
{
    /// <summary>A projectile arrived: the hit's damage in coins.</summary>
    Hit,

    /// <summary>A regular enemy fell: its kill reward.</summary>
    Kill,

    /// <summary>A boss fell: the coins paid at once, before its reward panel.</summary>
    BossDefeat,

    /// <summary>The boss reward panel: its coins and crystals, plain or doubled.</summary>
    BossReward,

    /// <summary>The chance crystal of a merge.</summary>
    Merge,

    /// <summary>The vault emptied into the crystals.</summary>
    Vault,

    /// <summary>Seconds of the board's income paid at once (daily bonus, shop packs).</summary>
    InstantCoins,

    /// <summary>A chest opening: its summed instant coins and an extra reward of gems.</summary>
    Chest,

    /// <summary>A day of the daily-bonus calendar.</summary>
    DailyBonus,

    /// <summary>Coins the board earned while the game was closed.</summary>
    Offline,

    /// <summary>A board gift taken, for free or for an advertisement.</summary>
    Gift,

    /// <summary>The crystals for a monster of a new highest level.</summary>
    NewMonster,

    /// <summary>Crystals of a pack bought with money.</summary>
    ShopPack,

    /// <summary>An achievement level collected, or a chest of the day's quests.</summary>
    Mission,

    /// <summary>Coins or crystals spent on something bought (negative amounts).</summary>
    Purchase,

    /// <summary>The crystals of a promo code.</summary>
    PromoCode,

    /// <summary>The shop's crystal pack paid with an advertisement.</summary>
    ShopAdvert,
}
