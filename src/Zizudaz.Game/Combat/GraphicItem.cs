namespace Zizudaz.Combat;

/// <summary>A picture known by an id.</summary>
public sealed record GraphicItem(int id, string sprite);
