namespace Zizudaz.Core;

/// <summary>Where the shop opens: at its coin packs, at its crystal packs, or at its top.</summary>
public enum ShopStage
{
    MoneyStage = 0,
    GemStage = 1,
    Start = 2,
}
