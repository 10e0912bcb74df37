namespace Zizudaz.Desktop;

/// <summary>
/// Draws one picture with raylib calls into (0,0)-(Width,Height), y down, while a render target of
/// that size is bound. Painted once per path and kept as a texture, so it may be as detailed as it likes.
/// </summary>
public interface ISpritePainter
{
    int Width { get; }
    int Height { get; }
    void Paint();
}
