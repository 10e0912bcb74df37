using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>Textures for sprite paths, every one upright.</summary>
internal interface ISpriteSource
{
    bool TryGet(string path, out Texture2D texture);
}
