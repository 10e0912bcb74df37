using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

/// <summary>The bands of the board painted anew around a panel's frame: each pixel beside the frame once, none in it.</summary>
public class PanelBandsTests
{
    [Theory]
    // canvas pixels, then the frame's hole in canvas units
    [InlineData(540, 960, 62.3f, 190.7f, 955.1f, 1500.4f)]
    [InlineData(1080, 1920, 62.3f, 190.7f, 955.1f, 1500.4f)]
    [InlineData(601, 1069, 40.01f, 333.33f, 1000f, 1200.5f)]
    [InlineData(540, 960, 0f, 0f, 1080f, 1920f)]     // a hole over the whole canvas: nothing to paint
    [InlineData(540, 960, 0f, 100f, 1080f, 900f)]    // a hole as wide as the canvas
    public void TheBandsScissors_CoverEveryPixelBesideTheHoleOnce_AndNoneInIt(int width, int height, float x, float y, float w, float h)
    {
        var hole = new Rectangle(x, y, w, h);
        var ppu = new Vector2(width / Canvas.Width, height / Canvas.Height);
        Span<Rectangle> bands = stackalloc Rectangle[4];
        int n = SceneRenderer.BandsAround(hole, ppu, width, height, bands);

        var painted = new int[width * height];
        for (int i = 0; i < n; i++)
        {
            var (bx, by, bw, bh) = ClipStack.ToPixels(bands[i], ppu, Vector2.Zero);
            for (int py = by; py < by + bh; py++)
            for (int px = bx; px < bx + bw; px++)
                painted[py * width + px]++;
        }
        for (int py = 0; py < height; py++)
        for (int px = 0; px < width; px++)
        {
            // A pixel wholly inside the hole needs no paint; one the hole's edge cuts needs it once.
            bool inside = px >= x * ppu.X && px + 1 <= (x + w) * ppu.X && py >= y * ppu.Y && py + 1 <= (y + h) * ppu.Y;
            int times = painted[py * width + px];
            if (inside) Assert.True(times == 0, $"pixel {px},{py} inside the hole painted {times} times");
            else Assert.True(times == 1, $"pixel {px},{py} beside the hole painted {times} times");
        }
    }
}
