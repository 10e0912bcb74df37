using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>
/// One frame's look at the scene for the panel bake, in the drawing's own order: the last flat box over the whole
/// canvas (an open panel's dimmer), a signature of everything drawn under it, and a signature of each object from
/// the dimmer on up to the first that draws by itself (a list, a text field). Everything that decides how an object
/// looks goes into its signature: its place on the canvas, colours and alpha, texts and their versions, the
/// textures its pictures are painted in, and the glyphs the fonts hold.
/// </summary>
internal sealed class PanelScan
{
    // Room left between the frame's edge and the part of the board painted anew, for the scissor's whole pixels.
    private const float BandOverlap = 2f;
    // Smaller boxes than this share of the canvas are no panel's frame.
    private const float FrameMinShare = 0.08f;

    private readonly ISpriteSource sprites;
    private readonly int[] run = new int[PanelPlan.MaxRun];
    // This frame's objects in drawing order, the alpha they draw at and the pictures met before each.
    private SceneObject?[] walked = new SceneObject?[512];
    private float[] walkedAlpha = new float[512];
    private int[] walkedImages = new int[512];
    private int walkedCount, walkedImageTotal, dimmerIndex, runLength, firstBeside;
    private bool dimmerOpaque;

    public PanelScan(ISpriteSource sprites) => this.sprites = sprites;

    /// <summary>What lies under the dimmer (nothing, for an opaque one: it never shows).</summary>
    public int Under { get; private set; }

    /// <summary>The dimmer and the objects after it that may be baked, one signature each.</summary>
    public ReadOnlySpan<int> Run => run.AsSpan(0, runLength);

    /// <summary>Scans the roots; false when no dimmer is on show.</summary>
    public bool Scan(IReadOnlyList<SceneObject> roots, int glyphGeneration)
    {
        walkedCount = walkedImageTotal = runLength = 0;
        dimmerIndex = -1;
        firstBeside = int.MaxValue;
        Under = 0;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], 1f, false);
        // The bake holds the canvas alone: what reaches beside it (a wide window's side buttons, a dimmer over them)
        // must be drawn live, and so must everything after it.
        if (dimmerIndex < 0 || firstBeside <= dimmerIndex)
        {
            Forget();
            return false;
        }
        var under = new HashCode();
        under.Add(glyphGeneration);
        if (!dimmerOpaque)
            for (int i = 0; i < dimmerIndex; i++) under.Add(SignOwn(i, out _));
        Under = under.ToHashCode();
        for (int i = dimmerIndex; i < walkedCount && i < firstBeside && runLength < run.Length; i++)
        {
            int signature = SignOwn(i, out bool bakeable);
            if (!bakeable) break;
            run[runLength++] = signature;
        }
        // A glyph that came late changes no text's version, so a bake that may lack it goes.
        if (runLength > 0) run[0] = HashCode.Combine(run[0], glyphGeneration);
        return true;
    }

    /// <summary>The first object drawn live when <paramref name="baked"/> objects of the run are baked; null: none is.</summary>
    public SceneObject? CutAt(int baked) => dimmerIndex + baked < walkedCount ? walked[dimmerIndex + baked] : null;

    /// <summary>Pictures the drawing meets before the cut.</summary>
    public int ImagesBefore(int baked) => dimmerIndex + baked < walkedCount ? walkedImages[dimmerIndex + baked] : walkedImageTotal;

    /// <summary>
    /// The part of the canvas the baked run's biggest opaque box certainly paints (the panel's frame), a little inside:
    /// whatever lies under the dimmer there never shows. Empty when the run has none.
    /// </summary>
    public Rectangle FrameHole(int baked)
    {
        var hole = default(Rectangle);
        float best = FrameMinShare * Canvas.Width * Canvas.Height;
        for (int i = dimmerIndex; i < dimmerIndex + baked && i < walkedCount; i++)
        {
            var behaviours = walked[i]!.Behaviours;
            for (int b = 0; b < behaviours.Count; b++)
            {
                if (behaviours[b] is not EngineImage { Enabled: true } image || !SceneRenderer.PaintsWholeBox(image, walkedAlpha[i])) continue;
                if (MathF.Abs(image.Owner.WorldRotation) > 0.01f) continue;
                var (x, y, w, h) = image.GetCanvasRect();
                if (w * h <= best) continue;
                best = w * h;
                var inside = Occlusion.Inside(new Rectangle(x, y, w, h), image.CornerRadius * MathF.Abs(image.Owner.WorldScale.Y));
                hole = new Rectangle(inside.X + BandOverlap, inside.Y + BandOverlap,
                    MathF.Max(0f, inside.Width - 2f * BandOverlap), MathF.Max(0f, inside.Height - 2f * BandOverlap));
            }
        }
        return hole;
    }

    /// <summary>Lets go of the objects met.</summary>
    public void Forget() => Array.Clear(walked, 0, walkedCount);

    /// <summary>Notes an object as the drawing meets it, and whether it dims the whole canvas.</summary>
    private void Walk(SceneObject obj, float alpha, bool clipped)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        alpha = SceneRenderer.OwnAlpha(behaviours, alpha, out _);
        if (alpha <= 0.002f) return;
        if (walkedCount == walked.Length)
        {
            Array.Resize(ref walked, walked.Length * 2);
            Array.Resize(ref walkedAlpha, walked.Length);
            Array.Resize(ref walkedImages, walked.Length);
        }
        int index = walkedCount++;
        walked[index] = obj;
        walkedAlpha[index] = alpha;
        walkedImages[index] = walkedImageTotal;
        bool clips = false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled) continue;
            if (b is ScrollView) clips = true;
            if (!clipped && firstBeside == int.MaxValue && b is Widget widget && Beside(widget)) firstBeside = index;
            if (b is not EngineImage image) continue;
            walkedImageTotal++;
            // A box inside a list is clipped by it, so it never covers the canvas.
            if (!clipped && Dims(image, alpha, out bool opaque))
            {
                dimmerIndex = index;
                dimmerOpaque = opaque;
            }
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++) Walk(children[i], alpha, clipped || clips);
    }

    private static bool Beside(Widget widget)
    {
        var (x, y, w, h) = widget.GetCanvasRect();
        return x < -0.5f || y < -0.5f || x + w > Canvas.Width + 0.5f || y + h > Canvas.Height + 0.5f;
    }

    /// <summary>A flat box over the whole canvas: a panel's dimmer, or a screen that hides everything under it.</summary>
    internal static bool Dims(EngineImage image, float alpha, out bool opaque)
    {
        opaque = false;
        if (image.Sprite != null || image.FillAmount < 1f || MathF.Abs(image.Owner.WorldRotation) > 0.01f) return false;
        var tint = Paint.Of(image.Color, alpha);
        if (tint.A == 0) return false;
        var (x, y, w, h) = image.GetCanvasRect();
        if (x > 0.5f || y > 0.5f || x + w < Canvas.Width - 0.5f || y + h < Canvas.Height - 0.5f) return false;
        opaque = tint.A == 255 && image.CornerRadius * MathF.Abs(image.Owner.WorldScale.Y) < 0.5f;
        return true;
    }

    /// <summary>What walked object <paramref name="i"/> draws itself, placed on the canvas; false: it draws by itself.</summary>
    private int SignOwn(int i, out bool bakeable)
    {
        var behaviours = walked[i]!.Behaviours;
        EngineImage? image = null;
        for (int b = 0; b < behaviours.Count && image == null; b++)
            if (behaviours[b] is EngineImage { Enabled: true } found) image = found;
        var signer = new RowSignature(new Rectangle(0f, 0f, Canvas.Width, Canvas.Height), 0f);
        signer.SignOwn(behaviours, walkedAlpha[i], image);
        // A picture painted anew (at another scale, say) looks different under the same name.
        for (int b = 0; b < behaviours.Count; b++)
        {
            if (behaviours[b] is EngineImage { Enabled: true, Sprite: { } sprite })
                signer.Add(sprites.TryGet(sprite, out var texture) ? texture.Id : 0u);
        }
        bakeable = signer.Bakeable;
        return signer.Result;
    }
}
