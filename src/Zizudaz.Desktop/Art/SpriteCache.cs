using System.Runtime.InteropServices;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Textures by sprite path: a file assets/sprites/&lt;path&gt;.png when one ships, otherwise the registered
/// painter rendered once. Every texture is upright: painted ones are flipped back after rendering.
/// Needs a GL context (after InitWindow). A path without file or painter is logged once and then
/// answered false from the cache.
/// </summary>
public sealed class SpriteCache : IDisposable, ISpriteSource
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    // Pictures painted (not read from a file): what a change of scale paints again.
    private readonly List<string> painted = new();
    private readonly Queue<string> repaint = new();
    private readonly string root;
    private readonly IDebugLog? log;
    private readonly PictureCache? kept;

    /// <param name="kept">Where painted pictures are kept between starts; none paints every picture on every start.</param>
    public SpriteCache(IDebugLog? log = null, string? root = null, PictureCache? kept = null)
    {
        this.log = log;
        this.root = root ?? Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        this.kept = kept;
    }

    /// <summary>
    /// Called after a picture was painted on first use. Raylib texture modes do not nest: painting ends
    /// any render target the caller had bound, so a renderer that asks mid-frame rebinds it here.
    /// </summary>
    public Action? ResumeDrawing { get; set; }

    public bool TryGet(string path, out Texture2D texture)
    {
        if (!textures.TryGetValue(path, out var cached))
        {
            cached = Load(path);
            textures[path] = cached;
        }
        texture = cached.GetValueOrDefault();
        return cached.HasValue;
    }

    /// <summary>Paints every registered picture not painted yet, e.g. behind the loading screen, so no frame pays for it.</summary>
    public void PaintAll()
    {
        unpainted ??= SpritePainters.Paths.ToArray();
        if (nextUnpainted == unpainted.Length) return;
        while (nextUnpainted < unpainted.Length) TryGet(unpainted[nextUnpainted++], out _);
        Settle();
    }

    private string[]? unpainted;
    private int nextUnpainted;

    /// <summary>
    /// Set once the first frame is out. Before it, pictures get mipmaps made on the CPU, sparing the first frame
    /// OpenGL's shader compile; after it, OpenGL's own, which hold less memory (see
    /// <see cref="PainterRenderer.UploadMippedByOpenGl"/>).
    /// </summary>
    public bool FirstFrameOut { get; set; }

    /// <summary>True while some registered picture has never been painted.</summary>
    public bool HasUnpainted => unpainted == null || nextUnpainted < unpainted.Length;

    /// <summary>True while some picture is still at the scale it had before <see cref="Rescale"/>.</summary>
    public bool HasRepaints => repaint.Count > 0;

    /// <summary>
    /// Pictures are painted at this times their painters' size: the window's scale, as no picture is drawn larger
    /// than its painter's size on the canvas. A painted picture then costs the pixels it is seen with, not more.
    /// </summary>
    public float PaintScale { get; private set; } = 1f;

    /// <summary>
    /// Takes a new scale: pictures painted so far are painted again at it by <see cref="PaintSome"/>, a few a
    /// frame, each shown at its old scale until then.
    /// </summary>
    public void Rescale(float paintScale)
    {
        if (paintScale == PaintScale) return;
        PaintScale = paintScale;
        repaint.Clear();
        foreach (string path in painted) repaint.Enqueue(path);
    }

    /// <summary>
    /// Paints pictures never painted, then pictures to paint again at the new scale, until <paramref name="budget"/>
    /// is spent (at least one): the pictures of later screens are painted behind the first one, a few a frame.
    /// Call outside the frame's drawing.
    /// </summary>
    public void PaintSome(TimeSpan budget)
    {
        unpainted ??= SpritePainters.Paths.ToArray();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (nextUnpainted < unpainted.Length)
        {
            TryGet(unpainted[nextUnpainted++], out _);
            if (nextUnpainted == unpainted.Length) Settle();
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
        }
        while (repaint.TryDequeue(out string? path))
        {
            if (textures.TryGetValue(path, out var old) && old.HasValue && SpritePainters.TryGet(path, out var painter))
            {
                textures[path] = Paint(path, painter);
                Raylib.UnloadTexture(old.Value);
            }
            if (repaint.Count == 0) Settle();
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
        }
    }

    private Texture2D? Load(string path)
    {
        string file = Path.Combine(root, path + ".png");
        if (File.Exists(file))
        {
            var image = Raylib.LoadImage(file);
            if (Raylib.IsImageValid(image))
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var fromFile = PainterRenderer.Upload(image);
                Raylib.UnloadImage(image);
                return fromFile;
            }
            log?.LogError("[Sprites] unreadable picture " + file);
        }
        if (!SpritePainters.TryGet(path, out var painter))
        {
            log?.LogError("[Sprites] no picture for " + path);
            return null;
        }
        var texture = Paint(path, painter);
        painted.Add(path);
        return texture;
    }

    // Painting frees large buffers: once the pictures (and their copies on the way to the disk) are done with, the
    // memory goes back to the system.
    private void Settle()
    {
        if (kept != null) kept.WhenWritten(NativeHeap.Trim);
        else NativeHeap.Trim();
    }

    /// <summary>The picture at <see cref="PaintScale"/>: the one kept from an earlier start, or painted now and kept.</summary>
    private unsafe Texture2D Paint(string path, ISpritePainter painter)
    {
        var (width, height) = PainterRenderer.PixelSize(painter, PaintScale);
        var chain = (byte*)NativeMemory.Alloc((nuint)MipmapChain.Bytes(width, height));
        bool painting = false;
        try
        {
            var picture = new Span<byte>(chain, width * height * 4);
            if (kept == null || !kept.TryRead(path, PaintScale, width, height, picture))
            {
                painting = true;
                var image = PainterRenderer.RenderImage(painter, PaintScale);
                new ReadOnlySpan<byte>(image.Data, picture.Length).CopyTo(picture);
                Raylib.UnloadImage(image);
                kept?.Write(path, PaintScale, width, height, picture);
            }
            if (!FirstFrameOut) return PainterRenderer.UploadChain(chain, width, height);
            return PainterRenderer.UploadMippedByOpenGl(new Raylib_cs.Image
            {
                Data = chain, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        finally
        {
            NativeMemory.Free(chain);
            if (painting) ResumeDrawing?.Invoke();
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture.HasValue) Raylib.UnloadTexture(texture.Value);
        textures.Clear();
    }
}
