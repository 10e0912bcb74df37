namespace Zizudaz.Core;

/// <summary>The box of a daily-bonus reward; every reward carries <see cref="None"/>.</summary>
public enum Box
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
    None = 6,
}
