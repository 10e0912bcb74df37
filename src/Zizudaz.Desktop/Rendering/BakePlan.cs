namespace Zizudaz.Desktop;

/// <summary>
/// Decides how much of the frame's bottom layers to take from a baked picture. Each frame brings the
/// signatures of its leading pictures and boxes (in drawing order, up to the first text, control or
/// clip); a run of them that has stayed the same for a while is baked once, and a bake stays in use
/// for as long as the frame begins with exactly what was baked, at the same size.
/// </summary>
internal sealed class BakePlan
{
    public const int MaxLayers = 64;
    /// <summary>Frames a run must stay the same before it is baked, so an animation is never baked frame after frame.</summary>
    public const int FramesToSettle = 30;

    private readonly int[] previous, baked;
    // Frames in a row that the layers up to and including each one have stayed the same.
    private readonly int[] age;
    private readonly int framesToSettle;
    private int previousCount, bakedCount;
    private int width, height, bakedWidth, bakedHeight;

    public BakePlan(int capacity = MaxLayers, int framesToSettle = FramesToSettle)
    {
        previous = new int[capacity];
        baked = new int[capacity];
        age = new int[capacity];
        this.framesToSettle = framesToSettle;
    }

    /// <summary>Layers in the bake now (after the last <see cref="Update"/>).</summary>
    public int BakedCount => bakedCount;

    /// <summary>
    /// Takes this frame's leading layers at this canvas pixel size and returns how many of them the bake
    /// stands for (0: draw them all). <paramref name="bakeNow"/> says the bake must be painted anew first.
    /// </summary>
    public int Update(ReadOnlySpan<int> layers, int pixelWidth, int pixelHeight, out bool bakeNow)
    {
        if (layers.Length > age.Length) layers = layers[..age.Length];
        bool resized = pixelWidth != width || pixelHeight != height;
        width = pixelWidth;
        height = pixelHeight;
        int common = resized ? 0 : layers.CommonPrefixLength(previous.AsSpan(0, previousCount));
        int stableLength = 0;
        for (int i = 0; i < layers.Length; i++)
        {
            age[i] = i < common ? age[i] + 1 : 1;
            if (age[i] >= framesToSettle) stableLength = i + 1;
        }
        layers.CopyTo(previous);
        previousCount = layers.Length;

        bool valid = bakedCount > 0 && pixelWidth == bakedWidth && pixelHeight == bakedHeight
            && layers.Length >= bakedCount && layers[..bakedCount].SequenceEqual(baked.AsSpan(0, bakedCount));
        if (!valid) bakedCount = 0;
        bakeNow = stableLength > bakedCount;
        if (bakeNow)
        {
            layers[..stableLength].CopyTo(baked);
            bakedCount = stableLength;
            bakedWidth = pixelWidth;
            bakedHeight = pixelHeight;
        }
        return bakedCount;
    }
}
