using Zizudaz.Core;

namespace Zizudaz.UI;

/// <summary>
/// One one-time code: the exact text the player types, the index of its used-flag in
/// <c>Progress.Game.PromoCodesUsed</c>, and its reward, either crystals or a chest.
/// </summary>
public sealed record PromoCode(string Code, int FlagIndex, int Crystals = 0, ChestName? Chest = null);
