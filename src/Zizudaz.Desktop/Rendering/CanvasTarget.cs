using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// A render texture the canvas is drawn into at some pixel size, the scene still laid out in canvas
/// units: the window's own letterbox size for the screen, the full 1080 x 1920 for a screenshot.
/// Software OpenGL pays per pixel, so a small window must not paint the whole canvas and shrink it.
/// The texture stays opaque: translucent layers blend their colour but never thin out its alpha.
/// </summary>
internal sealed class CanvasTarget : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private RenderTexture2D texture;

    /// <summary>The target being drawn into, to bind again after a picture was painted in the middle of a frame.</summary>
    public static CanvasTarget? Bound { get; private set; }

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

    /// <summary>Binds the texture with canvas units scaled onto its pixels.</summary>
    public void Begin()
    {
        Bound = this;
        Raylib.BeginTextureMode(texture);
        // The model-view matrix is applied when a batch is drawn, so every shape and glyph of the frame
        // lands scaled; ClipStack scales the scissor itself.
        var ppu = PixelsPerUnit;
        Rlgl.Scalef(ppu.X, ppu.Y, 1f);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Bound = null;
    }

    /// <summary>Copies an opaque texture of this canvas's size over the whole canvas, without blending (cheapest per pixel).</summary>
    public static void CopyOver(Texture2D opaque, Rectangle target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(opaque, new Rectangle(0f, 0f, opaque.Width, -opaque.Height), target, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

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
