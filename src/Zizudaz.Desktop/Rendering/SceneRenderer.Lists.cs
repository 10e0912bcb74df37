using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>The lists' bakes: a scrolling list whose rows have settled is one copy a frame, however it scrolls.</summary>
internal sealed partial class SceneRenderer
{
    private readonly ListBake[] lists = [new(), new(), new(), new()];
    private int frameNumber;
    // Room around a row's boxes for what may reach a little past them (outlines, glyphs).
    private const float RowMargin = 6f;
    private static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>
    /// Before the canvas is bound: signs every row of every list on show, paints anew the rows that have settled
    /// since they last changed, and marks which lists this frame takes from their bake.
    /// </summary>
    private void PrepareLists(int pixelWidth, int pixelHeight)
    {
        frameNumber++;
        var roots = SceneManager.DrawRoots;
        for (int i = 0; i < roots.Count; i++) FindLists(roots[i], 1f, pixelWidth, pixelHeight);
        // A list gone from the screen leaves its slot and texture to the next one.
        for (int i = 0; i < lists.Length; i++)
        {
            if (lists[i].List != null && lists[i].LastSeen != frameNumber) lists[i].Forget();
        }
    }

    private void FindLists(SceneObject obj, float alpha, int pixelWidth, int pixelHeight)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        alpha = OwnAlpha(behaviours, alpha, out _);
        if (alpha <= 0.002f) return;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ScrollView list && list.Enabled)
            {
                var slot = SlotOf(list);
                slot.LastSeen = frameNumber;
                slot.InUse = PrepareList(slot, list, alpha, pixelWidth, pixelHeight);
                // What lies inside is the list's own.
                return;
            }
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++) FindLists(children[i], alpha, pixelWidth, pixelHeight);
    }

    /// <summary>Signs the rows and brings the bake up to date; false when this frame draws the list live.</summary>
    private bool PrepareList(ListBake slot, ScrollView list, float alpha, int pixelWidth, int pixelHeight)
    {
        // Rows are the children of the list's content, and nothing else is drawn inside it.
        var content = list.Content;
        var inside = list.Owner.Children;
        if (inside.Count != 1 || !ReferenceEquals(inside[0], content) || !content.ActiveSelf) return false;
        for (int i = 0; i < content.Behaviours.Count; i++)
            if (content.Behaviours[i] is Widget { Enabled: true }) return false;
        float rowAlpha = OwnAlpha(content.Behaviours, alpha, out _);
        var rows = content.ChildrenInDrawOrder;
        if (rowAlpha <= 0.002f || rows.Count > ListBake.MaxRows) return false;

        var clip = Rect(list);
        float scroll = list.ScrollY;
        float lowest = 0f, previousBottom = float.MinValue;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!ReferenceEquals(slot.Rows[i], row))
            {
                slot.Rows[i] = row;
                slot.Age[i] = 0;
                slot.Signature[i] = 0;
            }
            var signer = new RowSignature(clip, scroll);
            signer.Add(clip.Width);
            signer.Add(rowAlpha);
            signer.Sign(row, rowAlpha);
            if (!signer.Bakeable) return false;
            int signature = signer.Drawn ? signer.Result : 0;
            slot.Age[i] = signature == slot.Signature[i] ? slot.Age[i] + 1 : 1;
            slot.Signature[i] = signature;
            if (!signer.Drawn)
            {
                slot.Top[i] = slot.Bottom[i] = 0f;
                continue;
            }
            slot.Top[i] = signer.Top - RowMargin;
            slot.Bottom[i] = signer.Bottom + RowMargin;
            // Rows that overlap could not be painted one without the other.
            if (slot.Top[i] < previousBottom) return false;
            previousBottom = slot.Bottom[i];
            lowest = MathF.Max(lowest, slot.Bottom[i]);
        }
        // Rows gone since the last frame: their pixels go too.
        for (int i = rows.Count; i < slot.RowCount; i++)
        {
            slot.Rows[i] = null;
            slot.Signature[i] = 0;
        }
        int rowCount = Math.Max(rows.Count, slot.RowCount);

        var ppu = new Vector2(pixelWidth / Canvas.Width, pixelHeight / Canvas.Height);
        int width = (int)MathF.Ceiling(clip.Width * ppu.X);
        int height = (int)MathF.Ceiling(MathF.Max(lowest, list.MaxScrollY + clip.Height) * ppu.Y);
        if (width <= 0 || height <= 0 || height > ListBake.MaxPixelHeight) return false;
        bool repaint = ppu != slot.PixelsPerUnit || width != slot.Target.PixelWidth || height != slot.Target.PixelHeight;
        if (repaint) Array.Clear(slot.Baked);

        bool work = repaint;
        for (int i = 0; i < rowCount && !work; i++)
        {
            bool stale = slot.Baked[i] && slot.BakedSignature[i] != slot.Signature[i];
            bool due = !slot.Baked[i] && slot.Signature[i] != 0 && slot.Age[i] >= ListBake.FramesToSettle;
            work = stale || due;
        }
        if (work) PaintRows(slot, list, clip, ppu, width, height, rowCount, repaint, rowAlpha);

        for (int i = 0; i < rowCount; i++) slot.Live[i] = slot.Signature[i] != 0 && !slot.Baked[i];
        slot.RowCount = rows.Count;
        slot.RowAlpha = rowAlpha;
        return true;
    }

    private ListBake SlotOf(ScrollView list)
    {
        ListBake? oldest = null;
        for (int i = 0; i < lists.Length; i++)
        {
            if (ReferenceEquals(lists[i].List, list)) return lists[i];
            if (oldest == null || lists[i].LastSeen < oldest.LastSeen) oldest = lists[i];
        }
        oldest!.Forget();
        oldest.List = list;
        return oldest;
    }

    /// <summary>
    /// Clears the bands of rows that changed or went, and paints the rows that have settled into their bands, the
    /// content's top at the texture's top.
    /// </summary>
    private void PaintRows(ListBake slot, ScrollView list, Rectangle clip, Vector2 ppu, int width, int height, int rowCount,
        bool repaint, float rowAlpha)
    {
        var target = slot.Target;
        target.Resize(width, height);
        float contentTop = clip.Y - list.ScrollY;
        target.Place(new Vector2(-clip.X * ppu.X, -contentTop * ppu.Y), ppu);
        target.Begin();
        if (repaint) target.Clear(Transparent);
        int keepSkip = skipBelow, keepIndex = imageIndex;
        var keepOcclusion = occlusion;
        skipBelow = 0;
        occlusion = default;
        clips.Reset(ppu, target.Origin);
        for (int i = 0; i < rowCount; i++)
        {
            if (slot.Baked[i] && slot.BakedSignature[i] != slot.Signature[i])
            {
                ClearBand(clip, contentTop, slot.BakedTop[i], slot.BakedBottom[i]);
                slot.Baked[i] = false;
            }
            if (slot.Baked[i] || slot.Signature[i] == 0 || slot.Age[i] < ListBake.FramesToSettle) continue;
            ClearBand(clip, contentTop, slot.Top[i], slot.Bottom[i]);
            // Its band holds all of it (rows never overlap), so it needs no clip.
            DrawObject(slot.Rows[i]!, rowAlpha);
            slot.Baked[i] = true;
            slot.BakedSignature[i] = slot.Signature[i];
            slot.BakedTop[i] = slot.Top[i];
            slot.BakedBottom[i] = slot.Bottom[i];
        }
        clips.Reset();
        skipBelow = keepSkip;
        imageIndex = keepIndex;
        occlusion = keepOcclusion;
        target.End();
        slot.PixelsPerUnit = ppu;
    }

    /// <summary>Makes a band of the bound list texture transparent again: a box written without blending.</summary>
    private static void ClearBand(Rectangle clip, float contentTop, float top, float bottom)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleRec(new Rectangle(clip.X, contentTop + top, clip.Width, bottom - top), Transparent);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>In the live pass: true when the list's rows were laid from the bake, the unsettled ones drawn live.</summary>
    private bool DrewListFromBake(ScrollView list)
    {
        for (int i = 0; i < lists.Length; i++)
        {
            var slot = lists[i];
            if (!slot.InUse || !ReferenceEquals(slot.List, list)) continue;
            var clip = Rect(list);
            // Baked at the canvas's pixel scale of now, so the slice lands pixel for pixel.
            var ppu = slot.PixelsPerUnit;
            var source = new Rectangle(0f, list.ScrollY * ppu.Y, clip.Width * ppu.X, clip.Height * ppu.Y);
            CanvasSurface.LayOver(slot.Target.Texture, source, clip);
            // Rows never overlap, so the live ones may come after the baked ones.
            for (int r = 0; r < slot.RowCount; r++)
                if (slot.Live[r] && slot.Rows[r] is { } row) DrawObject(row, slot.RowAlpha);
            return true;
        }
        return false;
    }
}
