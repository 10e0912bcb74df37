namespace Zizudaz.Desktop;

/// <summary>
/// The smaller copies of an RGBA picture, down to one pixel, made on the CPU as raylib uploads them: one block after
/// the picture, each level half the one before (rounded down, at least 1), each pixel the mean of the 2 x 2 under
/// it, as OpenGL's own mipmaps are. Software OpenGL builds its mipmaps with a blit whose first use compiles shaders
/// (some 40 ms for each of the first pictures); these cost a copy.
/// </summary>
internal static class MipmapChain
{
    /// <summary>Levels of a full chain, the picture itself included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>Bytes of the whole chain, the picture itself included.</summary>
    public static long Bytes(int width, int height)
    {
        long bytes = 0;
        int levels = Levels(width, height);
        for (int i = 0; i < levels; i++)
        {
            bytes += (long)width * height * 4;
            (width, height) = Half(width, height);
        }
        return bytes;
    }

    /// <summary>Fills the levels after the first of <paramref name="chain"/>, whose first level holds the picture.</summary>
    public static void Build(Span<byte> chain, int width, int height)
    {
        if (chain.Length != Bytes(width, height)) throw new ArgumentException("not a whole chain", nameof(chain));
        int levels = Levels(width, height);
        var source = chain;
        for (int level = 1; level < levels; level++)
        {
            int sourceBytes = width * height * 4;
            var (w, h) = Half(width, height);
            var target = source[sourceBytes..];
            Shrink(source, width, height, target, w, h);
            source = target;
            (width, height) = (w, h);
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Shrink(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h)
    {
        int rowBytes = width * 4;
        for (int y = 0; y < h; y++)
        {
            int top = Math.Min(2 * y, height - 1) * rowBytes;
            int bottom = Math.Min(2 * y + 1, height - 1) * rowBytes;
            int to = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                int left = Math.Min(2 * x, width - 1) * 4;
                int right = Math.Min(2 * x + 1, width - 1) * 4;
                for (int c = 0; c < 4; c++)
                {
                    int sum = source[top + left + c] + source[top + right + c] + source[bottom + left + c] + source[bottom + right + c];
                    target[to + x * 4 + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
