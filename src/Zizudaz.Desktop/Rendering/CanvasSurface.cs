using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Somewhere the 1080 x 1920 canvas is drawn at some pixel size, the scene still laid out in canvas
/// units: straight into the window's letterbox for the screen, a render texture for the bake and a
/// screenshot. Translucent layers blend their colour but never thin out the target's alpha.
/// </summary>
internal abstract class CanvasSurface
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>The surface being drawn into, to bind again after a picture was painted in the middle of a frame.</summary>
    public static CanvasSurface? Bound { get; private set; }

    public int PixelWidth { get; protected set; }
    public int PixelHeight { get; protected set; }

    /// <summary>Where the canvas's top left corner lies in the pixels of what is bound.</summary>
    public Vector2 Origin { get; protected set; }

    /// <summary>Pixels per canvas unit, across and down.</summary>
    public virtual Vector2 PixelsPerUnit => new(PixelWidth / Canvas.Width, PixelHeight / Canvas.Height);

    /// <summary>Binds the surface with canvas units scaled onto its pixels.</summary>
    public void Begin()
    {
        Bound = this;
        Bind();
        // The model-view matrix is applied when a batch is drawn, so every shape and glyph of the frame
        // lands scaled; ClipStack places the scissor itself.
        var ppu = PixelsPerUnit;
        Rlgl.Translatef(Origin.X, Origin.Y, 0f);
        Rlgl.Scalef(ppu.X, ppu.Y, 1f);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Unbind();
        Bound = null;
    }

    /// <summary>Fills the canvas, and only the canvas, with one colour.</summary>
    public abstract void Clear(Color colour);

    /// <summary>Makes this surface the drawing target with an identity model-view matrix.</summary>
    protected abstract void Bind();

    protected abstract void Unbind();

    /// <summary>
    /// Copies the part of an opaque canvas-sized texture under <paramref name="part"/> (canvas units) onto the
    /// same place, pixel for pixel, without blending. The texture is upside down, as render textures are.
    /// </summary>
    public static void CopyOver(Texture2D opaque, Rectangle part, Vector2 pixelsPerUnit)
    {
        float x = part.X * pixelsPerUnit.X, w = part.Width * pixelsPerUnit.X;
        float top = part.Y * pixelsPerUnit.Y, h = part.Height * pixelsPerUnit.Y;
        var source = new Rectangle(x, opaque.Height - top - h, w, -h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(opaque, source, part, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Lays <paramref name="source"/> pixels of a transparent texture drawn with this surface's blending (so its
    /// colours are premultiplied by their alpha) over <paramref name="part"/> (canvas units), as if its content were
    /// drawn there. The texture is upside down, as render textures are.
    /// </summary>
    public static void LayOver(Texture2D premultiplied, Rectangle source, Rectangle part)
    {
        var flipped = new Rectangle(source.X, premultiplied.Height - source.Y - source.Height, source.Width, -source.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawTexturePro(premultiplied, flipped, part, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
