using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>The bake: the frame's settled bottom layers painted once into a texture and copied in.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Before the canvas is bound: finds the frame's unchanging bottom layers (backdrop, panels, cells)
    /// and bakes them when they have settled, so the frame copies them instead of painting them again.
    /// </summary>
    public void Prepare(int pixelWidth, int pixelHeight, Color clear)
    {
        occlusion = default;
        layerCount = 0;
        var roots = SceneManager.DrawRoots;
        for (int i = 0; i < roots.Count; i++)
            if (!CollectLayers(roots[i], 1f)) break;
        skipBelow = boardBaked = plan.Update(layers.AsSpan(0, layerCount), pixelWidth, pixelHeight, out bool bakeNow);
        if (bakeNow) BakeLayers(pixelWidth, pixelHeight, clear);
        PrepareLists(pixelWidth, pixelHeight);
        PreparePanel(pixelWidth, pixelHeight, clear);
    }

    private void BakeLayers(int pixelWidth, int pixelHeight, Color clear)
    {
        bake.Resize(pixelWidth, pixelHeight);
        bake.Begin();
        bake.Clear(clear);
        int keep = skipBelow;
        skipBelow = 0;
        stopAt = keep;
        DrawRoots(bake, null);
        stopAt = int.MaxValue;
        skipBelow = keep;
        bake.End();
    }

    /// <summary>The board's bake over the whole canvas, less what the occluder will paint over.</summary>
    private void CopyBake(Vector2 pixelsPerUnit) => CopyOpaque(bake.Texture, pixelsPerUnit);

    private void CopyOpaque(Texture2D texture, Vector2 pixelsPerUnit)
    {
        var canvas = new Rectangle(0f, 0f, Canvas.Width, Canvas.Height);
        Span<Rectangle> bands = stackalloc Rectangle[4];
        int n = occlusion.Around(canvas, bands);
        if (n < 0)
        {
            CanvasSurface.CopyOver(texture, canvas, pixelsPerUnit);
            return;
        }
        for (int i = 0; i < n; i++) CanvasSurface.CopyOver(texture, bands[i], pixelsPerUnit);
    }

    /// <summary>
    /// Walks the tree as <see cref="DrawObject"/> does, noting a signature of each picture and box until
    /// the first thing that is not one (text, control, clip); false when that run has ended.
    /// </summary>
    private bool CollectLayers(SceneObject obj, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return true;
        var behaviours = obj.Behaviours;
        alpha = OwnAlpha(behaviours, alpha, out var image);
        if (alpha <= 0.002f) return true;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled || b is not Widget widget) continue;
            if (widget is EngineImage img)
            {
                if (layerCount == layers.Length) return false;
                // The bake holds the canvas alone: a picture reaching beside it (a wide window's side buttons) stays live.
                if (!WithinCanvas(img)) return false;
                layers[layerCount++] = Signature(img, alpha);
            }
            // A button under a picture draws nothing of its own.
            else if (widget is not Button || image == null) return false;
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++)
            if (!CollectLayers(children[i], alpha)) return false;
        return true;
    }

    private static bool WithinCanvas(EngineImage image)
    {
        var (x, y, w, h) = image.GetCanvasRect();
        return x >= 0f && y >= 0f && x + w <= Canvas.Width && y + h <= Canvas.Height;
    }

    /// <summary>Everything that decides how a picture or box looks on the canvas.</summary>
    private static int Signature(EngineImage image, float alpha)
    {
        var (x, y, w, h) = image.GetCanvasRect();
        return HashCode.Combine(x, y, w, h, Look(image, alpha));
    }

    /// <summary>How a picture or box looks wherever it lies.</summary>
    internal static int Look(EngineImage image, float alpha)
    {
        var hash = new HashCode();
        hash.Add(Packed(Paint.Of(image.Color, alpha)));
        hash.Add(Packed(Paint.Of(image.OutlineColor, alpha)));
        hash.Add(image.OutlineWidth);
        hash.Add(image.CornerRadius);
        hash.Add(image.Owner.WorldScale.Y);
        hash.Add(image.Owner.WorldRotation);
        hash.Add(image.FillAmount);
        hash.Add(image.FillMethod);
        hash.Add(image.PreserveAspect);
        hash.Add(image.Sprite);
        return hash.ToHashCode();
    }

    internal static int Packed(Color c) => c.R | c.G << 8 | c.B << 16 | c.A << 24;
}
