using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>
/// The panel bake: an open panel's dimmer, everything under it and the panel's settled frame and content painted
/// into one opaque texture, so a frame over a still panel is one copy and what comes after (a list, a turning
/// picture) drawn live. The board under the dimmer is painted anew beside the frame when it has changed.
/// </summary>
internal sealed partial class SceneRenderer
{
    private readonly PanelPlan panelPlan = new();
    private readonly CanvasTarget panelBake = new();

    private readonly PanelScan scan;

    // The bake in use this frame stands for everything drawn before the cut (none: for everything).
    private bool panelInUse;
    private SceneObject? cut;
    private CutMode cutMode;
    private bool reachedCut;

    private enum CutMode
    {
        None,
        /// <summary>The live pass: what comes before the cut is in the bake.</summary>
        SkipBefore,
        /// <summary>Painting the bake: the cut and what follows are drawn live.</summary>
        StopAt,
    }

    private enum CutStep { Draw, EnterOnly, Skip }

    /// <summary>How a pass treats an object in drawing order: drawn, passed through to its children, or left out.</summary>
    private CutStep StepAtCut(SceneObject obj)
    {
        switch (cutMode)
        {
            case CutMode.SkipBefore:
                if (reachedCut) return CutStep.Draw;
                if (ReferenceEquals(obj, cut))
                {
                    reachedCut = true;
                    return CutStep.Draw;
                }
                return LeadsToCut(obj) ? CutStep.EnterOnly : CutStep.Skip;
            case CutMode.StopAt:
                if (ReferenceEquals(obj, cut)) reachedCut = true;
                return reachedCut ? CutStep.Skip : CutStep.Draw;
            default:
                return CutStep.Draw;
        }
    }

    private bool LeadsToCut(SceneObject obj)
    {
        for (var up = cut?.Parent; up != null; up = up.Parent)
            if (ReferenceEquals(up, obj)) return true;
        return false;
    }

    /// <summary>
    /// Before the canvas is bound, after the board's and the lists' bakes: finds the last dimmer over the whole
    /// canvas, signs what lies under it and the run after it, and paints the panel bake when it is due.
    /// </summary>
    private void PreparePanel(int pixelWidth, int pixelHeight, Color clear)
    {
        panelInUse = false;
        cut = null;
        if (!scan.Scan(SceneManager.DrawRoots, text.GlyphGeneration))
        {
            panelPlan.Clear();
            return;
        }
        int baked = panelPlan.Update(scan.Under, scan.Run, pixelWidth, pixelHeight, out var paint);
        if (baked > 0)
        {
            cut = scan.CutAt(baked);
            panelInUse = true;
            if (paint != PanelPaint.None)
                PaintPanel(paint, scan.FrameHole(baked), scan.ImagesBefore(baked), pixelWidth, pixelHeight, clear);
        }
        // No object is held past the frame but the cut.
        scan.Forget();
    }

    /// <summary>
    /// The canvas less <paramref name="hole"/> as up to four bands whose scissors share no pixel and leave none out:
    /// a pixel painted twice would take a translucent layer (the dimmer) twice. The hole shrinks to whole pixels.
    /// </summary>
    internal static int BandsAround(Rectangle hole, System.Numerics.Vector2 ppu, int pixelWidth, int pixelHeight, Span<Rectangle> bands)
    {
        int left = Math.Clamp((int)MathF.Ceiling(hole.X * ppu.X), 0, pixelWidth);
        int top = Math.Clamp((int)MathF.Ceiling(hole.Y * ppu.Y), 0, pixelHeight);
        int right = Math.Clamp((int)MathF.Floor((hole.X + hole.Width) * ppu.X), left, pixelWidth);
        int bottom = Math.Clamp((int)MathF.Floor((hole.Y + hole.Height) * ppu.Y), top, pixelHeight);
        int n = 0;
        n += Band(bands[n..], 0, 0, pixelWidth, top, ppu);
        n += Band(bands[n..], 0, bottom, pixelWidth, pixelHeight, ppu);
        n += Band(bands[n..], 0, top, left, bottom, ppu);
        n += Band(bands[n..], right, top, pixelWidth, bottom, ppu);
        return n;
    }

    // In canvas units a hair inside the pixel edges, so the scissor's rounding outwards lands on them.
    private static int Band(Span<Rectangle> into, int x0, int y0, int x1, int y1, System.Numerics.Vector2 ppu)
    {
        if (x1 <= x0 || y1 <= y0) return 0;
        const float Hair = 0.01f;
        float ux0 = (x0 + Hair) / ppu.X, uy0 = (y0 + Hair) / ppu.Y, ux1 = (x1 - Hair) / ppu.X, uy1 = (y1 - Hair) / ppu.Y;
        into[0] = new Rectangle(ux0, uy0, ux1 - ux0, uy1 - uy0);
        return 1;
    }

    /// <summary>
    /// Paints the panel bake up to the cut: all of it, or only the bands around the frame's hole where the board
    /// shows under the dimmer (every layer up to the cut again there, clipped to the band).
    /// </summary>
    private void PaintPanel(PanelPaint paint, Rectangle hole, int imagesBefore, int pixelWidth, int pixelHeight, Color clear)
    {
        if (hole.Width <= 0f || hole.Height <= 0f) paint = PanelPaint.Whole;
        panelBake.Resize(pixelWidth, pixelHeight);
        panelBake.Begin();
        int keepSkip = skipBelow;
        // The board's bake helps only if all of it lies before the cut.
        skipBelow = imagesBefore >= boardBaked ? boardBaked : 0;
        cutMode = CutMode.StopAt;
        var ppu = panelBake.PixelsPerUnit;
        if (paint == PanelPaint.Whole)
        {
            reachedCut = false;
            FindOccluder();
            if (skipBelow > 0) CopyBake(ppu);
            else panelBake.Clear(clear);
            DrawRoots(panelBake, null);
        }
        else
        {
            occluder = null;
            occlusion = default;
            Span<Rectangle> bands = stackalloc Rectangle[4];
            int n = BandsAround(hole, ppu, pixelWidth, pixelHeight, bands);
            for (int i = 0; i < n; i++)
            {
                clips.Reset(ppu, panelBake.Origin);
                clips.Push(bands[i]);
                if (skipBelow > 0) CanvasSurface.CopyOver(bake.Texture, bands[i], ppu);
                else panelBake.Clear(clear);
                DrawRoots(panelBake, bands[i]);
            }
        }
        occlusion = default;
        cutMode = CutMode.None;
        skipBelow = keepSkip;
        panelBake.End();
    }
}
