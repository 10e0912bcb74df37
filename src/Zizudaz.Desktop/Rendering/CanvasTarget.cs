using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// A render texture the canvas is drawn into: the bake of the settled bottom layers at the window's
/// letterbox size, or the full 1080 x 1920 for a screenshot, opaque; or a list's content, transparent, its
/// pixels taken one for one (no filtering).
/// </summary>
internal sealed class CanvasTarget : CanvasSurface, IDisposable
{
    private readonly bool transparent;
    private RenderTexture2D texture;

    public CanvasTarget(bool transparent = false) => this.transparent = transparent;

    public Texture2D Texture => texture.Texture;

    /// <summary>Keeps the texture at this size, making it anew only when the size changed.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth == PixelWidth && pixelHeight == PixelHeight) return;
        if (PixelWidth > 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(pixelWidth, pixelHeight);
        Raylib.SetTextureFilter(texture.Texture, transparent ? TextureFilter.Point : TextureFilter.Bilinear);
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    public override void Clear(Color colour) => Raylib.ClearBackground(colour);

    /// <summary>
    /// Holds only part of the canvas, at this scale: where the canvas's top left corner lies in the texture's pixels
    /// (a list's content starts at 0, 0).
    /// </summary>
    public void Place(System.Numerics.Vector2 origin, System.Numerics.Vector2 pixelsPerUnit)
    {
        Origin = origin;
        partScale = pixelsPerUnit;
    }

    private System.Numerics.Vector2? partScale;

    public override System.Numerics.Vector2 PixelsPerUnit => partScale ?? base.PixelsPerUnit;

    protected override void Bind() => Raylib.BeginTextureMode(texture);

    protected override void Unbind() => Raylib.EndTextureMode();

    /// <summary>Writes the texture as an upright PNG.</summary>
    public bool Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (PixelWidth > 0) Raylib.UnloadRenderTexture(texture);
        PixelWidth = PixelHeight = 0;
    }
}
