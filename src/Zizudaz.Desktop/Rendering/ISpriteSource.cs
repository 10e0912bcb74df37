using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>Textures for sprite paths. Render-texture sprites are stored upside down (<paramref name="flippedY"/>).</summary>
internal interface ISpriteSource
{
    bool TryGet(string path, out Texture2D texture, out bool flippedY);
}
