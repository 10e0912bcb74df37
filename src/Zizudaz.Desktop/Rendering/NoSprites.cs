using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>No pictures at all: every image falls back to its plain rounded box.</summary>
internal sealed class NoSprites : ISpriteSource
{
    public bool TryGet(string path, out Texture2D texture)
    {
        texture = default;
        return false;
    }
}
