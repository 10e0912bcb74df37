using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>The frame's occluder: the biggest opaque box drawn live, and what it spares the drawing under it.</summary>
internal sealed partial class SceneRenderer
{

    /// <summary>
    /// Walks the tree as <see cref="DrawObject"/> does and keeps the biggest opaque flat box that is drawn live
    /// (not in the bake, not clipped) as the frame's occluder.
    /// </summary>
    private void FindOccluder()
    {
        occluder = null;
        occlusion = default;
        float best = OccluderMinShare * Canvas.Width * Canvas.Height;
        int index = 0;
        reachedCut = false;
        var roots = SceneManager.DrawRoots;
        for (int i = 0; i < roots.Count; i++) FindOccluder(roots[i], 1f, false, ref index, ref best);
        if (occluder == null) return;
        float radius = occluder.CornerRadius * MathF.Abs(occluder.Owner.WorldScale.Y);
        occlusion = new Occlusion { Active = true, Hole = Occlusion.Inside(Rect(occluder), radius) };
    }

    private void FindOccluder(SceneObject obj, float alpha, bool clipped, ref int index, ref float best)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        bool clips = false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is AlphaGroup group && b.Enabled) alpha *= group.Alpha;
            else if (b is ScrollView && b.Enabled) clips = true;
        }
        if (alpha <= 0.002f) return;
        var step = StepAtCut(obj);
        if (step == CutStep.Skip) return;
        if (step == CutStep.EnterOnly)
        {
            var inner = obj.ChildrenInDrawOrder;
            for (int i = 0; i < inner.Count; i++) FindOccluder(inner[i], alpha, clipped || clips, ref index, ref best);
            return;
        }
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not EngineImage image || !image.Enabled) continue;
            // Counted as the drawing counts pictures, so a baked one is never taken.
            if (index++ < skipBelow || clipped || !PaintsWholeBox(image, alpha)) continue;
            var (_, _, w, h) = image.GetCanvasRect();
            if (w * h <= best) continue;
            best = w * h;
            occluder = image;
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++) FindOccluder(children[i], alpha, clipped || clips, ref index, ref best);
    }

    /// <summary>A box (no picture) that paints every pixel of its rounded rectangle opaque.</summary>
    internal static bool PaintsWholeBox(EngineImage image, float alpha) =>
        image.Sprite == null && image.FillAmount >= 1f && Paint.Of(image.Color, alpha).A == 255
        && (image.OutlineWidth <= 0f || Paint.Of(image.OutlineColor, alpha).A is 0 or 255);

    /// <summary>
    /// True when the occluder paints over the whole of this picture or box, or when a flat square box was
    /// drawn as the bands around the occluder instead.
    /// </summary>
    private bool HiddenOrBanded(EngineImage image, Rectangle rect, Color tint)
    {
        // A turned picture may reach past its box.
        if (image.Sprite != null) return MathF.Abs(image.Owner.WorldRotation) < 0.01f && occlusion.Hides(rect);
        if (occlusion.Hides(rect)) return true;
        bool flat = image.CornerRadius < 0.5f && image.FillAmount >= 1f && (image.OutlineWidth <= 0f || image.OutlineColor.A == 0);
        if (!flat) return false;
        Span<Rectangle> bands = stackalloc Rectangle[4];
        int n = occlusion.Around(rect, bands);
        if (n < 0) return false;
        for (int i = 0; i < n; i++) Raylib.DrawRectangleRec(bands[i], tint);
        return true;
    }
}
