namespace Zizudaz.Desktop;

/// <summary>
/// A glyph's outline as one picture: its coverage grown by a round pen of the outline's radius, so an
/// outlined letter is drawn twice (outline, then fill) instead of as a ring of shifted copies.
/// </summary>
internal static class GlyphDilation
{
    private const int Far = 1 << 20;

    /// <summary>
    /// Writes into <paramref name="outline"/> ((w + 2 margin) x (h + 2 margin) bytes, the glyph at
    /// (margin, margin)) the coverage of every pixel within <paramref name="radius"/> of the glyph's
    /// inside, with a one-pixel soft edge. <paramref name="rowDistance"/> is scratch of the same size.
    /// </summary>
    public static void Dilate(ReadOnlySpan<byte> coverage, int w, int h, int margin, float radius,
        Span<byte> outline, Span<int> rowDistance)
    {
        int width = w + 2 * margin, height = h + 2 * margin;
        // Across each row: how far the nearest inside pixel is.
        for (int y = 0; y < height; y++)
        {
            int gy = y - margin;
            int last = -Far;
            for (int x = 0; x < width; x++)
            {
                if (Inside(coverage, w, h, x - margin, gy)) last = x;
                rowDistance[y * width + x] = x - last;
            }
            last = Far;
            for (int x = width - 1; x >= 0; x--)
            {
                if (Inside(coverage, w, h, x - margin, gy)) last = x;
                int i = y * width + x;
                rowDistance[i] = Math.Min(rowDistance[i], last - x);
            }
        }
        // Down each column, within reach of the pen: the nearest inside pixel overall.
        int reach = (int)MathF.Ceiling(radius) + 1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Inside the glyph the pen covers all.
                if (rowDistance[y * width + x] == 0 && radius >= 0.5f)
                {
                    outline[y * width + x] = 255;
                    continue;
                }
                long best = long.MaxValue;
                int y0 = Math.Max(0, y - reach), y1 = Math.Min(height - 1, y + reach);
                for (int yy = y0; yy <= y1; yy++)
                {
                    long dx = rowDistance[yy * width + x];
                    if (dx > reach) continue;
                    long dy = yy - y;
                    best = Math.Min(best, dx * dx + dy * dy);
                }
                float grown = best == long.MaxValue ? 0f : Math.Clamp(radius + 0.5f - MathF.Sqrt(best), 0f, 1f);
                int gx = x - margin, gy = y - margin;
                float own = gx >= 0 && gy >= 0 && gx < w && gy < h ? coverage[gy * w + gx] / 255f : 0f;
                outline[y * width + x] = (byte)MathF.Round(MathF.Max(grown, own) * 255f);
            }
        }
    }

    private static bool Inside(ReadOnlySpan<byte> coverage, int w, int h, int x, int y) =>
        x >= 0 && y >= 0 && x < w && y < h && coverage[y * w + x] >= 128;
}
