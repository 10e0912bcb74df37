using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// What became of a money purchase: the store's answer, and whether the pack was delivered now (a paid answer
/// for a purchase already delivered is only acknowledged).
/// </summary>
public readonly record struct PurchaseAnswer(ShopPack Pack, PurchaseStatus Status, bool Delivered);
