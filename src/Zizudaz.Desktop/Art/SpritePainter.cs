namespace Zizudaz.Desktop;

/// <summary>A painter made of a size and a drawing routine, so a new picture is one registration line.</summary>
public sealed class SpritePainter(int width, int height, Action paint) : ISpritePainter
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Paint() => paint();
}
