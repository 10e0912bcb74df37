namespace Zizudaz.Progression;

/// <summary>A prestige reset the run and added <see cref="Gain"/> to the prestige points, now <see cref="Points"/>.</summary>
public readonly record struct PrestigePerformed(int Gain, int Points);
