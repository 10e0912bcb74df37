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
    private readonly string root;
    private readonly IDebugLog? log;

    public SpriteCache(IDebugLog? log = null, string? root = null)
    {
        this.log = log;
        this.root = root ?? Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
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

    /// <summary>Paints every registered picture now, e.g. behind the loading screen, so no frame pays for it.</summary>
    public void PaintAll()
    {
        foreach (var path in SpritePainters.Paths.ToArray()) TryGet(path, out _);
    }

    private Texture2D? Load(string path)
    {
        string file = Path.Combine(root, path + ".png");
        if (File.Exists(file))
        {
            var image = Raylib.LoadImage(file);
            if (Raylib.IsImageValid(image))
            {
                var fromFile = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                PainterRenderer.ForShrinking(ref fromFile);
                return fromFile;
            }
            log?.LogError("[Sprites] unreadable picture " + file);
        }
        if (!SpritePainters.TryGet(path, out var painter))
        {
            log?.LogError("[Sprites] no picture for " + path);
            return null;
        }
        var painted = PainterRenderer.Render(painter);
        ResumeDrawing?.Invoke();
        return painted;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture.HasValue) Raylib.UnloadTexture(texture.Value);
        textures.Clear();
    }
}
