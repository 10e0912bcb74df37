namespace Zizudaz.Combat;

/// <summary>The pictures of one collection: its background, small main picture, frame and six parts.</summary>
public sealed class CollectionGraphicSettings
{
    public int id;
    public int type;
    public string? spriteMainBackground;
    public string? spriteMainBigSmallIcon;
    public string? spriteMainBigFrame;

    /// <summary>The six part pictures, in part order.</summary>
    public List<string> sprites = new(6);
}
