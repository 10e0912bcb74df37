using Raylib_cs;

namespace Zizudaz.Desktop.Tests;

/// <summary>What an opaque panel frame hides of what was drawn before it.</summary>
public class OcclusionTests
{
    private static readonly Occlusion Frame = new() { Active = true, Hole = new Rectangle(100f, 400f, 800f, 900f) };

    [Theory]
    // x, y, w, h of what was drawn before the frame
    [InlineData(0f, 0f, 1080f, 1920f)]      // the bake or a backdrop over the whole canvas
    [InlineData(50f, 350f, 300f, 300f)]     // a corner of the hole
    [InlineData(500f, 1200f, 100f, 400f)]   // reaching out below
    [InlineData(100f, 400f, 800f, 900f)]    // exactly the hole: nothing left
    public void TheBandsAroundTheHole_CoverTheRestOnce(float x, float y, float w, float h)
    {
        var r = new Rectangle(x, y, w, h);
        Span<Rectangle> bands = stackalloc Rectangle[4];
        int n = Frame.Around(r, bands);
        Assert.InRange(n, 0, 4);

        // Sample a grid: every point of r is in exactly one band, or in the hole.
        for (float px = x + 0.5f; px < x + w; px += 7f)
        for (float py = y + 0.5f; py < y + h; py += 7f)
        {
            int covering = 0;
            for (int i = 0; i < n; i++) if (Contains(bands[i], px, py)) covering++;
            Assert.Equal(Contains(Frame.Hole, px, py) ? 0 : 1, covering);
        }
    }

    [Fact]
    public void SomethingBesideTheHole_IsDrawnWhole_AndOnlyWhatLiesInsideIsHidden()
    {
        Span<Rectangle> bands = stackalloc Rectangle[4];
        Assert.Equal(-1, Frame.Around(new Rectangle(0f, 0f, 1080f, 300f), bands));
        Assert.True(Frame.Hides(new Rectangle(200f, 500f, 100f, 100f)));
        Assert.False(Frame.Hides(new Rectangle(850f, 500f, 100f, 100f)));
        Assert.False(default(Occlusion).Hides(new Rectangle(200f, 500f, 100f, 100f)));
    }

    [Fact]
    public void ARoundedFrameHides_OnlyTheSquareItsCornersKeep()
    {
        var hole = Occlusion.Inside(new Rectangle(0f, 0f, 400f, 300f), 40f);
        // The corner's arc at 45 degrees lies 40 (1 - 1/sqrt 2) = 11.7 in from each edge.
        Assert.True(hole.X >= 11.8f && hole.Y >= 11.8f);
        Assert.True(hole.X + hole.Width <= 400f - 11.8f && hole.Y + hole.Height <= 300f - 11.8f);
        Assert.True(hole.Width > 350f);
    }

    private static bool Contains(Rectangle r, float x, float y) =>
        x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
}
