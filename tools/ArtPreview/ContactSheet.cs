/*
 * Draws a list of pictures from the sprite cache into one off-screen grid and saves it as a PNG.
 * Export fetches the textures first, then draws cells and labels into a render texture, reads that
 * back, turns it upright and writes it. It needs an open Raylib window, since textures live in its
 * GL context.
 */
using System.Numerics;
using Raylib_cs;
using Zizudaz.Desktop;

namespace Zizudaz.ArtPreview;

/// <summary>Lays pictures out in a grid with their paths under them and writes the grid as a PNG.</summary>
internal static class ContactSheet
{
    private const int LabelHeight = 24;

    public static void Export(SpriteCache cache, IReadOnlyList<string> paths, int cell, int columns, string file)
    {
        // Rounds up, so 15 pictures in 7 columns take 21 / 7 = 3 rows; an empty list still gets
        // one row, as a texture needs a height.
        int rows = Math.Max(1, (paths.Count + columns - 1) / columns);
        int width = cell * columns, height = (cell + LabelHeight) * rows;
        var textures = new Texture2D[paths.Count];
        var found = new bool[paths.Count];
        // Paint everything before binding the sheet: painting uses its own render target.
        for (int i = 0; i < paths.Count; i++) found[i] = cache.TryGet(paths[i], out textures[i]);

        var sheet = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(new Color(70, 60, 110, 255));
        for (int i = 0; i < paths.Count; i++)
        {
            int x = i % columns * cell, y = i / columns * (cell + LabelHeight);
            // Adding the row number keeps the checkerboard going when the column count is even.
            bool light = (i + i / columns) % 2 == 0;
            Raylib.DrawRectangle(x, y, cell, cell + LabelHeight, light ? new Color(150, 200, 240, 255) : new Color(120, 170, 220, 255));
            if (found[i]) DrawFitted(textures[i], x, y, cell);
            else Raylib.DrawText("missing", x + 10, y + cell / 2, 20, Color.Red);
            Raylib.DrawText(paths[i], x + 6, y + cell + 4, 16, new Color(40, 30, 80, 255));
        }
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(sheet.Texture);
        // A render texture is stored bottom row first, so without the flip the sheet would be
        // saved upside down.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(sheet);
    }

    private static void DrawFitted(Texture2D texture, int x, int y, int cell)
    {
        // Shrinks to leave 6 pixels free on each side but never enlarges: in a cell of 280, a
        // picture 536 wide and no taller gets 268 / 536 = 0.5.
        float scale = MathF.Min(1f, MathF.Min((cell - 12f) / texture.Width, (cell - 12f) / texture.Height));
        float w = texture.Width * scale, h = texture.Height * scale;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(x + (cell - w) / 2f, y + (cell - h) / 2f, w, h);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Color.White);
    }
}
