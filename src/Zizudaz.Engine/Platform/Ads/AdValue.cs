namespace Zizudaz.Engine;

/// <summary>What an advertisement earned the game, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
