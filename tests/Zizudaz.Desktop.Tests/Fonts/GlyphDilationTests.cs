namespace Zizudaz.Desktop.Tests;

public class GlyphDilationTests
{
    [Theory]
    // x, y of a pixel around a one-pixel glyph at (4, 4) grown by 2 px: full inside the pen, a soft
    // last pixel, nothing beyond.
    [InlineData(4, 4, 255)]
    [InlineData(5, 4, 255)]
    [InlineData(5, 5, 255)]
    [InlineData(6, 4, 128)]
    [InlineData(4, 2, 128)]
    [InlineData(6, 5, 67)]
    [InlineData(7, 4, 0)]
    [InlineData(6, 6, 0)]
    [InlineData(0, 0, 0)]
    public void OnePixel_GrowsIntoARoundPen(int x, int y, int expected)
    {
        var outline = Grow(new byte[] { 255 }, 1, 1, 4, 2f);
        Assert.Equal(expected, outline[y * 9 + x]);
    }

    [Fact]
    public void FaintEdge_KeepsItsOwnCoverage_ButDoesNotGrow()
    {
        // A solid pixel and a faint one beside it: the faint one is not inside, so the pen grows from the solid one only.
        var outline = Grow(new byte[] { 255, 100 }, 2, 1, 3, 1f);
        int width = 8, row = 3 * width;
        Assert.Equal(255, outline[row + 3]);
        Assert.Equal(128, outline[row + 4]);
        Assert.Equal(0, outline[row + 5]);
    }

    private static byte[] Grow(byte[] coverage, int w, int h, int margin, float radius)
    {
        int size = (w + 2 * margin) * (h + 2 * margin);
        var outline = new byte[size];
        GlyphDilation.Dilate(coverage, w, h, margin, radius, outline, new int[size]);
        return outline;
    }
}
