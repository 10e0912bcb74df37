using System.Numerics;
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// The canvas drawn straight into the window's letterbox, between BeginDrawing and EndDrawing. Software
/// OpenGL pays per pixel: a canvas drawn into a texture first and then copied to the window paints every
/// pixel once more.
/// </summary>
internal sealed class WindowCanvas : CanvasSurface
{
    private int windowWidth, windowHeight;

    /// <summary>Takes this frame's window size and where the canvas sits in it.</summary>
    public void Place(Letterbox letterbox, int windowPixelWidth, int windowPixelHeight)
    {
        PixelWidth = letterbox.PixelWidth;
        PixelHeight = letterbox.PixelHeight;
        Origin = letterbox.Offset;
        windowWidth = windowPixelWidth;
        windowHeight = windowPixelHeight;
    }

    /// <summary>True when the canvas leaves no bar uncovered.</summary>
    public bool FillsWindow => Origin == Vector2.Zero && PixelWidth >= windowWidth && PixelHeight >= windowHeight;

    public override void Clear(Color colour)
    {
        if (FillsWindow)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        // A clear honours the scissor, so the bars keep their colour.
        Raylib.BeginScissorMode((int)Origin.X, (int)Origin.Y, PixelWidth, PixelHeight);
        Raylib.ClearBackground(colour);
        Raylib.EndScissorMode();
    }

    protected override void Bind()
    {
        // After a picture was painted into a texture, raylib is back on the window with its own matrix.
        Rlgl.DrawRenderBatchActive();
        Rlgl.LoadIdentity();
    }

    protected override void Unbind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.LoadIdentity();
    }
}
