using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>Turns a painter into an upright, antialiased, straight-alpha texture.</summary>
internal static class PainterRenderer
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    public static Texture2D Render(ISpritePainter painter, float sizeFactor = 1f)
    {
        var image = RenderImage(painter, sizeFactor);
        var texture = Upload(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>The pixels a painter's picture has at <paramref name="sizeFactor"/>.</summary>
    public static (int Width, int Height) PixelSize(ISpritePainter painter, float sizeFactor) =>
        (Math.Max(1, (int)MathF.Ceiling(painter.Width * sizeFactor)), Math.Max(1, (int)MathF.Ceiling(painter.Height * sizeFactor)));

    private const int MipmapBiasRatio = 0x4000;
    // A whole level sharper than OpenGL's own choice: shrunken pictures keep their crisp lines.
    private const int SharperByOneLevel = -100;

    /// <summary>
    /// A texture with mipmaps of an 8-bit RGBA picture (which stays the caller's). Pictures are painted large and
    /// mostly drawn small: with mipmaps a shrunken picture reads a smaller copy, so software OpenGL samples a few
    /// kilobytes instead of the whole painting, and the bias keeps it as sharp as sampling the full size.
    /// </summary>
    public static unsafe Texture2D Upload(Image picture)
    {
        if (picture.Format != PixelFormat.UncompressedR8G8B8A8) throw new ArgumentException("not 8-bit RGBA", nameof(picture));
        int w = picture.Width, h = picture.Height;
        byte* chain = (byte*)NativeMemory.Alloc((nuint)MipmapChain.Bytes(w, h));
        try
        {
            new ReadOnlySpan<byte>(picture.Data, w * h * 4).CopyTo(new Span<byte>(chain, w * h * 4));
            return UploadChain(chain, w, h);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    /// <summary>
    /// As <see cref="Upload"/>, from a buffer of <see cref="MipmapChain.Bytes"/> whose first level holds the picture:
    /// the other levels are made in it.
    /// </summary>
    public static unsafe Texture2D UploadChain(byte* chain, int w, int h)
    {
        MipmapChain.Build(new Span<byte>(chain, (int)MipmapChain.Bytes(w, h)), w, h);
        var levels = new Image { Data = chain, Width = w, Height = h, Mipmaps = MipmapChain.Levels(w, h), Format = PixelFormat.UncompressedR8G8B8A8 };
        return ForShrinking(Raylib.LoadTextureFromImage(levels));
    }

    /// <summary>
    /// As <see cref="Upload"/>, with OpenGL making the mipmaps: its first use compiles shaders (some 40 ms for each
    /// of the first two pictures), but textures uploaded level by level hold more memory in software OpenGL
    /// (measured over a start's pictures: 8 MB read from the disk, 20 MB just painted).
    /// </summary>
    public static Texture2D UploadMippedByOpenGl(Image picture)
    {
        var texture = Raylib.LoadTextureFromImage(picture);
        Raylib.GenTextureMipmaps(ref texture);
        return ForShrinking(texture);
    }

    private static Texture2D ForShrinking(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, SharperByOneLevel);
        return texture;
    }

    /// <summary>
    /// Paints at <paramref name="sizeFactor"/> times the painter's size (the window's scale: a picture is not drawn
    /// larger than its painter's size on the canvas), at twice that and shrunk (render textures get no MSAA).
    /// Blending keeps coverage exact by writing premultiplied colour; it is turned back to straight alpha before the
    /// alpha-aware shrink.
    /// </summary>
    public static Image RenderImage(ISpritePainter painter, float sizeFactor = 1f)
    {
        var (w, h) = PixelSize(painter, sizeFactor);
        int scale = Math.Max(w, h) * 2 <= 2048 ? 2 : 1;
        var target = Raylib.LoadRenderTexture(w * scale, h * scale);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale * w / (float)painter.Width, scale * h / (float)painter.Height, 1f);
        Pen.Thickness = 6f;
        painter.Paint();
        Rlgl.PopMatrix();
        // Culling is applied when the batch is drawn, so flush before turning it back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image);
        Unpremultiply(image);
        if (scale != 1) Raylib.ImageResize(ref image, w, h);
        return image;
    }

    private static unsafe void Unpremultiply(Image image)
    {
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            int a = p[3];
            if (a == 0 || a == 255) continue;
            p[0] = (byte)Math.Min(255, p[0] * 255 / a);
            p[1] = (byte)Math.Min(255, p[1] * 255 / a);
            p[2] = (byte)Math.Min(255, p[2] * 255 / a);
        }
    }
}
