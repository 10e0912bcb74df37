using System.Numerics;
using Raylib_cs;

namespace Zizudaz.Desktop.Tests;

/// <summary>The canvas drawn straight into a letterboxed window: clips and the bars land where the canvas is.</summary>
public class CanvasPlacementTests
{
    [Theory]
    // window w, h, clip x, y, w, h (canvas units), expected scissor x, y, w, h (window pixels)
    [InlineData(540, 960, 0f, 0f, 1080f, 1920f, 0, 0, 540, 960)]
    [InlineData(540, 960, 101f, 201f, 300f, 400f, 50, 100, 151, 201)]
    // Side bars: the scissor moves with the canvas, not from the window's corner.
    [InlineData(1080, 960, 100f, 200f, 300f, 400f, 320, 100, 150, 200)]
    [InlineData(540, 1200, 100f, 200f, 300f, 400f, 50, 220, 150, 200)]
    public void Clip_LandsOnTheCanvasInWindowPixels(int windowW, int windowH, float x, float y, float w, float h,
        int px, int py, int pw, int ph)
    {
        var box = new Letterbox(windowW, windowH);
        var scissor = ClipStack.ToPixels(new Rectangle(x, y, w, h), box.PixelsPerUnit, box.Offset);
        Assert.Equal((px, py, pw, ph), scissor);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 960, false)]
    [InlineData(540, 1200, false)]
    [InlineData(1001, 1001, false)]
    public void Bars_AreClearedOnlyWhenTheCanvasLeavesSomeUncovered(int windowW, int windowH, bool fills)
    {
        var canvas = new WindowCanvas();
        canvas.Place(new Letterbox(windowW, windowH), windowW, windowH);
        Assert.Equal(fills, canvas.FillsWindow);
    }
}
