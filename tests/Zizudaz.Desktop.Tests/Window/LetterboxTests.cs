using System.Numerics;

namespace Zizudaz.Desktop.Tests;

public class LetterboxTests
{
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
        Assert.Equal(new Vector2(1080f, 1920f), box.ToCanvas(new Vector2(810f, 960f)));
        // A click on the left bar lands left of the canvas, where no widget is.
        Assert.True(box.ToCanvas(new Vector2(100f, 480f)).X < 0f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 960f)]
    [InlineData(-5f, 10f)]
    public void DegenerateWindow_KeepsAFiniteScale(float w, float h)
    {
        var box = new Letterbox(w, h);
        Assert.True(box.Scale > 0f);
        var p = box.ToCanvas(new Vector2(10f, 10f));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
