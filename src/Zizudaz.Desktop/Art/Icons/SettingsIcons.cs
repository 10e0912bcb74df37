using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// Icons of the settings panel: music, sound and notifications with their struck-through "off" forms, the
/// language globe, the community chat bubble, the promo ticket and the save's export and import.
/// </summary>
internal static class SettingsIcons
{
    private static readonly Raylib_cs.Color W = P.White;
    private static readonly Raylib_cs.Color Ink = P.Ink;

    public static void Music()
    {
        Stick(V(52, 86), V(52, 26), 10, W, Ink);
        Stick(V(96, 76), V(96, 18), 10, W, Ink);
        Stick(V(52, 26), V(96, 18), 14, W, Ink);
        Ellipse(V(40, 90), 18, 14, W, Ink, -20);
        Ellipse(V(84, 80), 18, 14, W, Ink, -20);
        // Repaints the beam without ink to clear the outlines left where beam, stems and notes
        // meet.
        Stroke(V(52, 26), V(96, 18), 14, W);
    }

    public static void Sound()
    {
        Speaker();
        // With Thickness 6 the ink arcs are 20 wide and the white ones 8, so 6 px of edge remain
        // on each side.
        Arc(V(70, 64), 22, 8 + 2 * Thickness, -50, 50, Ink);
        Arc(V(70, 64), 40, 8 + 2 * Thickness, -50, 50, Ink);
        Arc(V(70, 64), 22, 8, -50, 50, W);
        Arc(V(70, 64), 40, 8, -50, 50, W);
    }

    public static void Bell()
    {
        // The clapper comes first so that the bell body, ending at y 96, hides its upper part.
        Circle(V(64, 100), 12, W, Ink);
        Poly([V(64, 18), V(92, 36), V(98, 84), V(110, 96), V(18, 96), V(30, 84), V(36, 36)], W, Ink);
        Circle(V(64, 16), 8, W, Ink);
    }

    public static void MusicOff() => Struck(Music);
    public static void SoundOff() => Struck(Speaker);
    public static void BellOff() => Struck(Bell);

    public static void Globe()
    {
        var c = V(64, 64);
        Circle(c, 48, P.Hex(0x4FA8FF), Ink);
        Ellipse(c, 20, 46, P.Hex(0x4FA8FF), Ink);
        Stroke(V(18, 64), V(110, 64), 6, Ink);
        // These lines lie 24 px above and below the centre, where the globe is about 83 px wide;
        // at 76 px long they stay inside its edge.
        Stroke(V(26, 40), V(102, 40), 5, Ink);
        Stroke(V(26, 88), V(102, 88), 5, Ink);
        Stroke(V(64, 16), V(64, 112), 6, Ink);
    }

    public static void Chat()
    {
        Poly([V(34, 86), V(30, 112), V(58, 90)], W, Ink);
        Rect(12, 22, 104, 72, 26, W, Ink);
        // The tail is drawn again without ink, erasing the bubble outline that would otherwise cut
        // it off.
        Poly([V(34, 86), V(30, 112), V(58, 90)], W);
        for (int i = 0; i < 3; i++) Circle(V(40 + i * 24, 58), 8, Ink);
    }

    public static void Ticket()
    {
        Rect(10, 34, 108, 60, 10, P.Gold, Ink);
        // Ink circles centred on the left and right edges look like punched notches.
        Circle(V(10, 64), 12, Ink);
        Circle(V(118, 64), 12, Ink);
        // Four dashes at y 40, 54, 68 and 82 form the tear line, the last ending at 90, within the
        // ticket's lower edge at 94.
        for (int i = 0; i < 4; i++) Rect(84, 40 + i * 14, 6, 8, 2, P.GoldDark);
        Star(V(48, 64), 18, 8, 5, 0, W, Ink);
    }

    /// <summary>The save going out to a file: a page with an arrow rising from it.</summary>
    public static void SaveOut()
    {
        Page();
        Stick(V(64, 96), V(64, 44), 14, P.Gold, Ink);
        Poly([V(40, 52), V(64, 20), V(88, 52)], P.Gold, Ink);
    }

    /// <summary>A save coming in from a file: a page with an arrow sinking into it.</summary>
    public static void SaveIn()
    {
        Page();
        Stick(V(64, 14), V(64, 66), 14, P.Gold, Ink);
        Poly([V(40, 58), V(64, 90), V(88, 58)], P.Gold, Ink);
    }

    private static void Page()
    {
        Rect(24, 10, 80, 108, 12, W, Ink);
        for (int i = 0; i < 3; i++) Rect(38, 74 + i * 12, 52, 5, 2, P.Hex(0xB9AEDB));
    }

    private static void Speaker()
    {
        Poly([V(16, 48), V(40, 48), V(66, 22), V(66, 106), V(40, 80), V(16, 80)], W, Ink);
    }

    private static void Struck(Action icon)
    {
        // The icon must run first, or it would paint over the bar.
        icon();
        Stick(V(20, 108), V(108, 20), 12, P.Red, Ink);
    }
}
