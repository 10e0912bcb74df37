using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>A chest of <see cref="Chest"/> was opened and its rewards paid, once per opening.</summary>
public readonly record struct ChestOpened(ChestName Chest);
