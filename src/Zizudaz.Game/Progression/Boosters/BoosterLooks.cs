using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>The picture, name and description key of each booster kind, shared by the icons and the offer rows.</summary>
public static class BoosterLooks
{
    /// <summary>
    /// The order sets the icons' places on the main screen: each index adds one step of 112 to the
    /// first icon's 770, so MergeLevel at index 3 sits at 1106.
    /// </summary>
    public static readonly Boosters[] Kinds = { Boosters.DoubleCoins, Boosters.DoubleSpawn, Boosters.RiseLevelSpawn, Boosters.MergeLevel };

    /// <summary>
    /// MergeLevel has no arm of its own here or in the lookups below; a kind added without an arm
    /// would silently take its look and texts.
    /// </summary>
    public static string Sprite(Boosters kind) => kind switch
    {
        Boosters.DoubleCoins => "UI/Coin",
        Boosters.DoubleSpawn => "UI/Portal",
        Boosters.RiseLevelSpawn => "UI/Icons/ArrowUp",
        _ => "UI/Icons/Star",
    };

    public static string Name(Boosters kind) => kind switch
    {
        Boosters.DoubleCoins => "Double Coins",
        Boosters.DoubleSpawn => "Double Spawn",
        Boosters.RiseLevelSpawn => "Rise Level Spawn",
        _ => "Merge Level Up",
    };

    /// <summary>
    /// The marks * and ~ are still in the returned text, standing where the amount and the seconds
    /// belong.
    /// </summary>
    public static string DescriptionKey(Boosters kind) => kind switch
    {
        Boosters.DoubleCoins => "Earn * coins for ~ seconds!",
        Boosters.DoubleSpawn => "Summon bears * faster for ~ seconds!",
        Boosters.RiseLevelSpawn => "Bears spawn * level higher for ~ seconds!",
        _ => "Merges give * extra level for ~ seconds!",
    };

    public static Rgba Colour(Boosters kind) => kind switch
    {
        Boosters.DoubleCoins => Rgba.FromHex("#FFC83D"),
        Boosters.DoubleSpawn => Rgba.FromHex("#4FA8FF"),
        Boosters.RiseLevelSpawn => Rgba.FromHex("#58D36A"),
        _ => Rgba.FromHex("#A070E8"),
    };
}
