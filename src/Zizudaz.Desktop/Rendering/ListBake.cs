using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// A scrolling list's rows painted once in the content's own coordinates (transparent where nothing is painted)
/// and shown through the list's clip at whatever scroll: a list that only scrolls costs one copy a frame. Each row
/// is known by a signature of everything it draws, placed relative to the content's top, so scrolling changes
/// none; a row that changes is drawn live until it has settled again, and only its band is painted anew.
/// </summary>
internal sealed class ListBake : IDisposable
{
    /// <summary>Taller content than this (in pixels) is drawn live.</summary>
    public const int MaxPixelHeight = 8192;
    public const int MaxRows = 64;
    /// <summary>
    /// Frames a row must stay the same before it is painted: a row that changes every frame never is, and one that
    /// changes now and then (a count going up, a recycled row bound to the next entry) costs one paint per change.
    /// </summary>
    public const int FramesToSettle = 6;

    public readonly CanvasTarget Target = new(transparent: true);
    public ScrollView? List;
    /// <summary>The last frame the list was drawn; the slot longest unseen is taken for a new list.</summary>
    public int LastSeen;
    /// <summary>This frame takes the list from the bake: baked rows are copied, the others drawn live.</summary>
    public bool InUse;
    /// <summary>Pixels per canvas unit the rows are baked at; a change of size paints them all anew.</summary>
    public Vector2 PixelsPerUnit;
    /// <summary>The alpha the rows are drawn with this frame.</summary>
    public float RowAlpha;

    public int RowCount;
    public readonly SceneObject?[] Rows = new SceneObject?[MaxRows];
    /// <summary>Per row: this frame's signature and band (canvas units below the content's top), frames unchanged.</summary>
    public readonly int[] Signature = new int[MaxRows], Age = new int[MaxRows];
    public readonly float[] Top = new float[MaxRows], Bottom = new float[MaxRows];
    /// <summary>Per row: whether the texture holds it as it is now, and the band its pixels take there.</summary>
    public readonly bool[] Baked = new bool[MaxRows], Live = new bool[MaxRows];
    public readonly int[] BakedSignature = new int[MaxRows];
    public readonly float[] BakedTop = new float[MaxRows], BakedBottom = new float[MaxRows];

    public void Forget()
    {
        List = null;
        InUse = false;
        PixelsPerUnit = Vector2.Zero;
        Array.Clear(Rows);
        Array.Clear(Baked);
        RowCount = 0;
    }

    public void Dispose() => Target.Dispose();
}
