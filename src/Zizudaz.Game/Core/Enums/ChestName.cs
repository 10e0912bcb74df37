/*
 * Ranks chests in the order of Reward's chest values, 16 lower: Rare 1, ChestRare 17.
 */
namespace Zizudaz.Core;

public enum ChestName
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Mythic = 4,
}
