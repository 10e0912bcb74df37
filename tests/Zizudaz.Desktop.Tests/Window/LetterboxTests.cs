/*
 * Tests how Letterbox fits a canvas of 1080 by 1920 into a window of any shape, centres it between
 * bars and maps window points back to canvas pixels.
 */
using System.Numerics;

namespace Zizudaz.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios decides. For 1080 by 960 they are 1 and 0.5, so the canvas is
    /// 540 wide and the other 540 pixels make two bars of 270.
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
        var box = new Letterbox(1080, 960);
        Assert.Equal(new Vector2(0f, 0f), box.ToCanvas(new Vector2(270f, 0f)));
        // The offset comes off first, then the scale is divided out: (810 - 270) / 0.5 = 1080.
        Assert.Equal(new Vector2(1080f, 1920f), box.ToCanvas(new Vector2(810f, 960f)));
        // A click on the left bar lands left of the canvas, where no widget is.
        Assert.True(box.ToCanvas(new Vector2(100f, 480f)).X < 0f);
    }

    /// <summary>
    /// For 1001 by 1001 the exact width is 563.06, drawn as 563, which leaves bars of (1001 - 563)
    /// / 2 = 219.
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
        // Dividing 563 by the unrounded scale would give 1079.88 and fail, so the mapping must
        // follow the rounded size.
        var bottomRight = box.ToCanvas(box.Offset + new Vector2(pixelWidth, pixelHeight));
        Assert.Equal(0f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
        Assert.Equal(1080f, bottomRight.X, 2);
        Assert.Equal(1920f, bottomRight.Y, 2);
    }

    /// <summary>
    /// Sizes of zero or below must still give a positive scale, or mapping a point would divide by
    /// zero.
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
