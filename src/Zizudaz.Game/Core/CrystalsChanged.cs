namespace Zizudaz.Core;

/// <summary>The crystals changed by <see cref="Amount"/> (negative when spent).</summary>
public readonly record struct CrystalsChanged(CurrencySource Source, int Amount);
