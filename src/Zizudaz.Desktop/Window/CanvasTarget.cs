using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// A render texture the canvas is drawn into at some pixel size, the scene still laid out in canvas
/// units: the window's own letterbox size for the screen, the full 1080 x 1920 for a screenshot.
/// Software OpenGL pays per pixel, so a small window must not paint the whole canvas and shrink it.
/// </summary>
internal sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D texture;

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public Texture2D Texture => texture.Texture;

    /// <summary>Pixels per canvas unit, across and down.</summary>
    public Vector2 PixelsPerUnit => new(PixelWidth / Canvas.Width, PixelHeight / Canvas.Height);

    /// <summary>Keeps the texture at this size, making it anew only when the size changed.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth == PixelWidth && pixelHeight == PixelHeight) return;
        if (PixelWidth > 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(pixelWidth, pixelHeight);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    /// <summary>Binds the texture with canvas units scaled onto its pixels (also to resume after painting a picture).</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(texture);
        // The model-view matrix is applied when a batch is drawn, so every shape, glyph and scissor-free
        // draw of the frame lands scaled; ClipStack scales the scissor itself.
        var ppu = PixelsPerUnit;
        Rlgl.Scalef(ppu.X, ppu.Y, 1f);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Writes the texture as an upright PNG.</summary>
    public bool Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (PixelWidth > 0) Raylib.UnloadRenderTexture(texture);
        PixelWidth = PixelHeight = 0;
    }
}
