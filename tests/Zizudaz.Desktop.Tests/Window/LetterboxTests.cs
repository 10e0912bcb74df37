/*
 * Checks how Letterbox fits a 1080 by 1920 canvas into a window: its scale, the centred offset,
 * whole-pixel size and the mapping from window to canvas. It also checks that the wide side
 * columns from SideSpace and HudSlot fall in the bars the letterbox leaves.
 */
using System.Numerics;

namespace Zizudaz.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller ratio: a 1080 by 960 window gives min(1, 0.5) = 0.5, so the canvas
    /// is 540 wide and each bar (1080 - 540) / 2 = 270.
    /// </summary>
    [Theory]
    // window w, h, expected scale, offset x, offset y
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void Canvas_FitsAndIsCentred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 3);
        Assert.Equal(offsetY, box.Offset.Y, 3);
    }

    [Fact]
    public void Pointer_MapsToCanvasPixels_ThroughTheBars()
    {
        // The canvas covers x from 270 to 810 here, so 810 maps to (810 - 270) / 0.5 = 1080, and
        // 100 maps to -340.
        var box = new Letterbox(1080, 960);
        Assert.Equal(new Vector2(0f, 0f), box.ToCanvas(new Vector2(270f, 0f)));
        Assert.Equal(new Vector2(1080f, 1920f), box.ToCanvas(new Vector2(810f, 960f)));
        // A click on the left bar lands left of the canvas, where no widget is.
        Assert.True(box.ToCanvas(new Vector2(100f, 480f)).X < 0f);
    }

    [Theory]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    public void TheWideColumns_LieInTheWindowsBars_AndAPressThereMapsBackToThem(float w, float h)
    {
        var box = new Letterbox(w, h);
        float beside = Zizudaz.UI.SideSpace.Beside(w, h);
        Assert.True(Zizudaz.UI.SideSpace.IsWide(beside));
        // The game's room beside the canvas is the bar the letterbox leaves, to a window pixel.
        Assert.Equal(box.Offset.X, beside * box.PixelsPerUnit.X, 0.5f + box.PixelsPerUnit.X);

        foreach (var side in new[] { Zizudaz.UI.HudSide.Left, Zizudaz.UI.HudSide.Right })
        for (int place = 0; place < Zizudaz.UI.HudSlot.WidePlaces; place++)
        {
            var canvas = Zizudaz.UI.HudSlot.WideCentre(side, place, beside);
            // This is the inverse of ToCanvas, so mapping the result back must return the starting
            // point.
            var window = box.Offset + canvas * box.PixelsPerUnit;
            Assert.InRange(window.X, 0f, w);
            Assert.InRange(window.Y, 0f, h);
            Assert.True(window.X < box.Offset.X || window.X > box.Offset.X + box.PixelWidth, $"{side} {place} lies on the canvas");
            var back = box.ToCanvas(window);
            Assert.Equal(canvas.X, back.X, 0.01f);
            Assert.Equal(canvas.Y, back.Y, 0.01f);
        }
    }

    /// <summary>
    /// The 1001 square is the row that rounds: 1001 / 1920 * 1080 is about 563.06, drawn as 563,
    /// with bars of (1001 - 563) / 2 = 219.
    /// </summary>
    [Theory]
    // window w, h, canvas pixels w, h, offset x, y
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1280, 1024, 576, 1024, 352, 0)]
    [InlineData(1001, 1001, 563, 1001, 219, 0)]
    [InlineData(333, 1000, 333, 592, 0, 204)]
    public void Canvas_IsDrawnInWholeWindowPixels_AndItsCornersMapToTheCanvasCorners(
        float w, float h, int pixelWidth, int pixelHeight, float offsetX, float offsetY)
    {
        var box = new Letterbox(w, h);
        Assert.Equal((pixelWidth, pixelHeight), (box.PixelWidth, box.PixelHeight));
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        var topLeft = box.ToCanvas(box.Offset);
        var bottomRight = box.ToCanvas(box.Offset + new Vector2(pixelWidth, pixelHeight));
        Assert.Equal(0f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
        // After rounding, Scale no longer fits the width exactly: 563 / (1001 / 1920) is about
        // 1079.88, which would fail here. The mapping has to use the drawn size.
        Assert.Equal(1080f, bottomRight.X, 2);
        Assert.Equal(1920f, bottomRight.Y, 2);
    }

    /// <summary>
    /// A zero or negative side would give a scale of zero or less, and dividing by zero in ToCanvas
    /// would yield infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 960f)]
    [InlineData(-5f, 10f)]
    public void DegenerateWindow_KeepsAFiniteScale(float w, float h)
    {
        var box = new Letterbox(w, h);
        Assert.True(box.Scale > 0f);
        Assert.True(box.PixelWidth >= 1 && box.PixelHeight >= 1);
        var p = box.ToCanvas(new Vector2(10f, 10f));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
