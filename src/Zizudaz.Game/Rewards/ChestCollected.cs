using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>
/// An opening closed before its summary: the close made the draws the player did not see and paid. What arrived:
/// the opening's coins, paid at once, and the collection parts among the draws the close made.
/// </summary>
public readonly record struct ChestCollected(ChestName Chest, BigNumber Coins, int Parts);
