using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The room a window wider than the portrait canvas leaves beside it, in canvas pixels a side. The canvas is fitted
/// to the window and centred, so a wide window shows the same 1920 canvas pixels down and more than 1080 across:
/// what lies left of canvas x 0 or right of 1080 shows there. Once a column of side buttons fits, the main screen's
/// side buttons move out into it, where their captions have room.
/// </summary>
public static class SideSpace
{
    /// <summary>Canvas pixels a side a column of side buttons takes: its widest caption and a margin each way.</summary>
    public const float ColumnWidth = 420f;

    /// <summary>Canvas pixels beside the canvas on each side of a window of this size; 0 for 9:16 and narrower.</summary>
    public static float Beside(float screenWidth, float screenHeight)
    {
        if (!(screenWidth > 0f) || !(screenHeight > 0f) || !float.IsFinite(screenWidth) || !float.IsFinite(screenHeight)) return 0f;
        float across = Canvas.Height * screenWidth / screenHeight;
        return MathF.Max(0f, (across - Canvas.Width) * 0.5f);
    }

    /// <summary>The side buttons stand beside the canvas: a column fits there.</summary>
    public static bool IsWide(float beside) => beside >= ColumnWidth;

    /// <summary>The room beside the canvas in the window the game is drawn in now.</summary>
    public static float BesideNow => Beside(Platform.Device.ScreenWidth, Platform.Device.ScreenHeight);

    /// <summary>
    /// Canvas pixels across that something covering the whole screen must span, centred on the canvas: the window's
    /// width while the side buttons stand beside the canvas, else the canvas's own (so a narrow window draws as ever).
    /// </summary>
    public static float CoveredWidth(float beside) => IsWide(beside) ? Canvas.Width + 2f * beside : Canvas.Width;
}
