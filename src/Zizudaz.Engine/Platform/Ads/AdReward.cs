namespace Zizudaz.Engine;

/// <summary>What the network says the player earned; the game grants its own reward whatever this holds.</summary>
public readonly record struct AdReward(string Type, double Amount);
