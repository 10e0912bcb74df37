namespace Zizudaz.Combat;

/// <summary>A picture under an id.</summary>
public sealed class GraphicItem
{
    public int id;
    public string? sprite;
}
