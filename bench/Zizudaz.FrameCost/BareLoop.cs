using System.Numerics;
using Raylib_cs;

namespace Zizudaz.FrameCost;

/// <summary>
/// The yardstick: a raylib window of the game's start size that clears a 1080 x 1920 render texture and
/// letterboxes it into the window every frame, at 60 frames a second, and draws nothing else.
/// </summary>
internal static class BareLoop
{
    public const int WindowWidth = 540, WindowHeight = 960;
    private const int CanvasWidth = 1080, CanvasHeight = 1920;

    public static void Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Bare loop");
        Raylib.SetTargetFPS(60);
        var canvas = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(new Color(59, 42, 110, 255));
            Raylib.EndTextureMode();

            float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            float scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
            var target = new Rectangle((w - CanvasWidth * scale) * 0.5f, (h - CanvasHeight * scale) * 0.5f,
                CanvasWidth * scale, CanvasHeight * scale);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(30, 21, 56, 255));
            Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, CanvasWidth, -CanvasHeight), target,
                Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
