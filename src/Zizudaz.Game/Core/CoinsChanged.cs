namespace Zizudaz.Core;

/// <summary>
/// The coins changed by <see cref="Amount"/> (negative when spent). The amount is the caller's own number:
/// a listener that keeps it copies it.
/// </summary>
public readonly record struct CoinsChanged(CurrencySource Source, BigNumber Amount);
