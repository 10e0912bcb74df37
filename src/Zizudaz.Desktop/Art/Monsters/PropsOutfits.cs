/*
 * Paints clothing over a bear's body, one public method per outfit. Most methods begin with Suit,
 * which lays down the base cloth, and then add stripes, columns, badges and buckles in
 * back-to-front order; calling Suit later would paint over those details. Aprons, overalls, the
 * vest, the pelt, the barrel and the tie skip Suit and draw just their own shapes. Colours are
 * fixed in the method, passed in by the caller, or read from the MonsterLook where skin or fur
 * should show, as in Kimono and Dress. Layouts are mostly mirrored about x = 128.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Clothes over the body: suits, aprons, armour.</summary>
internal static class PropsOutfits
{
    public static void FurPelt(MonsterLook l)
    {
        var pelt = P.Hex(0x9C8B7A);
        var ink = P.InkOf(pelt);
        // Two passes merge the seven overlapping discs into one outlined shape: first every disc
        // in ink, enlarged by Thickness, then every disc in fur. Inking and filling disc by disc
        // would leave ink lines inside the pelt.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < 7; i++)
                Circle(V(80 + i * 16, 168 + MathF.Abs(i - 3) * -2), pass == 0 ? 16 + Thickness : 16, pass == 0 ? ink : (i % 2 == 0 ? pelt : P.Lighter(pelt, 0.2f)));
        Stroke(V(96, 176), V(150, 240), 8, P.WoodDark);
    }

    public static void LeatherApron(MonsterLook l)
    {
        var leather = P.Hex(0x7A4A2A);
        Rect(96, 164, 64, 80, 12, leather, P.InkOf(leather));
        Rect(110, 200, 36, 20, 5, P.Hex(0x5E3820));
        Stroke(V(100, 168), V(86, 150), 6, leather);
        Stroke(V(156, 168), V(170, 150), 6, leather);
    }

    public static void ButcherApron(MonsterLook l)
    {
        Rect(96, 164, 64, 80, 12, P.White, P.Hex(0xA8A2BF));
        Circle(V(116, 196), 6, P.Hex(0xE63946, 200));
        Circle(V(142, 214), 4, P.Hex(0xE63946, 200));
        Circle(V(124, 226), 3, P.Hex(0xE63946, 200));
        Stroke(V(96, 184), V(160, 184), 4, P.Hex(0x9AD0FF));
    }

    public static void Robe(MonsterLook l, Color cloth, Color trim)
    {
        Suit(cloth);
        BodyColumn(128, 14, trim);
    }

    public static void ClericRobe(MonsterLook l)
    {
        // Robe has to run first because it paints the whole base cloth, which would cover the
        // chain and medallion.
        Robe(l, P.Hex(0xFFFDF5), P.Hex(0x6FB7FF));
        Stroke(V(104, 162), V(128, 186), 3, P.Gold);
        Stroke(V(152, 162), V(128, 186), 3, P.Gold);
        // Covers the point (128, 186) where the two chain strokes meet, since the disc reaches up
        // to y = 182.
        Circle(V(128, 196), 14, P.Gold, P.GoldDark);
        Rect(125, 186, 6, 20, 1, P.White);
        Rect(119, 192, 18, 6, 1, P.White);
    }

    public static void Overalls(MonsterLook l, Color denim)
    {
        var ink = P.InkOf(denim);
        Rect(94, 184, 68, 58, 16, denim, ink);
        // The bib starts at y = 166 and ends at 192, overlapping the trousers from 184 down, so
        // the two pieces join without a gap.
        Rect(108, 166, 40, 26, 6, denim, ink);
        Stroke(V(110, 170), V(92, 150), 6, denim);
        Stroke(V(146, 170), V(164, 150), 6, denim);
        Circle(V(112, 172), 4, P.Gold);
        Circle(V(144, 172), 4, P.Gold);
        Rect(116, 196, 24, 16, 4, P.InkOf(denim));
    }

    public static void Jersey(MonsterLook l, Color shirt, Color stripe)
    {
        Suit(shirt);
        BodyStripe(178, 6, stripe);
        BodyStripe(190, 6, stripe);
        Rect(118, 198, 20, 26, 4, stripe);
        // Repainting the middle in the shirt colour turns the solid block into a hollow digit with
        // walls 5 thick on all four sides. It has to match the colour given to Suit to look like a
        // hole.
        Rect(123, 203, 10, 16, 2, shirt);
    }

    public static void Kimono(MonsterLook l)
    {
        Suit(P.Hex(0xE3173E));
        Poly([V(106, 160), V(150, 160), V(128, 196)], P.White);
        // A smaller triangle in the bear's own fur colour sits inside the white one, leaving a
        // white collar 6 wide at each side of the top and 10 deep at the tip.
        Poly([V(112, 160), V(144, 160), V(128, 186)], l.Fur);
        BodyStripe(206, 18, P.Gold);
        Rect(120, 200, 16, 12, 3, P.Hex(0xFF6FA3));
        Circle(V(100, 226), 5, P.Hex(0xFFB3D1));
        Circle(V(158, 226), 5, P.Hex(0xFFB3D1));
    }

    public static void Plaid(MonsterLook l)
    {
        Suit(P.Hex(0xD7263D));
        var dark = P.Hex(0x2A1A2E, 170);
        // The dark bands are translucent (alpha 170 of 255), so about a third of the red shows
        // through one band and about a ninth where a column and a stripe cross. That darker
        // crossing makes the weave; an opaque colour would lose it.
        for (int i = 0; i < 6; i++) BodyColumn(84 + i * 18, 6, dark);
        for (int i = 0; i < 4; i++) BodyStripe(172 + i * 18, 6, dark);
        for (int i = 0; i < 6; i++) BodyColumn(90 + i * 18, 1.5f, P.Hex(0xFFD6D6, 150));
    }

    public static void Hazmat(MonsterLook l)
    {
        Suit(P.Hex(0xFFD23F));
        var black = P.Eye;
        var c = V(128, 206);
        // Angles -90, 30 and 150 put one lobe straight up and the others 120 degrees apart. Lobe
        // centres are about 17.3 from each other and the radius is 8, so the lobes stay separate;
        // the disc drawn next in the suit's yellow trims their inner tips.
        for (int i = 0; i < 3; i++) Circle(Pen.At(c, 10, -90 + i * 120), 8, black);
        Circle(c, 5, P.Hex(0xFFD23F));
        Raylib.DrawRing(c, 12, 15, 0, 360, 32, black);
        BodyStripe(232, 5, P.Hex(0x4A4E3A));
    }

    public static void NinjaSuit(MonsterLook l)
    {
        Suit(P.Hex(0x2E3150));
        BodyStripe(204, 10, P.Hex(0xE63950));
        Poly([V(110, 162), V(146, 162), V(128, 190)], P.Hex(0x3F4470));
    }

    public static void PoliceShirt(MonsterLook l)
    {
        Suit(P.Hex(0x7FB2FF));
        Poly([V(120, 164), V(136, 164), V(132, 206), V(128, 212), V(124, 206)], P.Hex(0x1C2E66));
        Star(V(152, 186), 11, 5, 5, 0, P.Gold, P.GoldDark);
        BodyStripe(226, 8, P.Eye);
        Rect(96, 178, 18, 12, 3, P.Hex(0x5A8ADF));
    }

    public static void LeatherJacket(MonsterLook l)
    {
        Suit(P.Hex(0x2A2A3E));
        Poly([V(116, 162), V(140, 162), V(134, 236), V(122, 236)], P.Hex(0xFF4F9A));
        for (int i = 0; i < 4; i++)
        {
            Circle(V(96, 176 + i * 14), 3, P.Steel);
            Circle(V(160, 176 + i * 14), 3, P.Steel);
        }
        Star(V(128, 196), 7, 3, 5, 0, P.Eye);
    }

    public static void SamuraiArmor(MonsterLook l)
    {
        Suit(P.Hex(0xD9344A));
        for (int i = 0; i < 4; i++)
        {
            BodyStripe(174 + i * 16, 3, P.Hex(0x3A2F5B));
            BodyStripe(180 + i * 16, 2, P.Gold);
        }
        Rect(108, 160, 40, 14, 4, P.Hex(0x3A2F5B));
    }

    public static void SantaSuit(MonsterLook l)
    {
        Suit(P.Hex(0xE8394A));
        BodyColumn(128, 14, P.White);
        BodyStripe(214, 14, P.Eye);
        Rect(118, 206, 20, 16, 3, P.Gold, P.GoldDark);
        // Uses the belt's colour, so the buckle looks like an open frame through which the belt
        // passes.
        Rect(123, 210, 10, 8, 1, P.Eye);
    }

    public static void SheriffVest(MonsterLook l)
    {
        var vest = P.Hex(0x7A4A2A);
        // The two panels mirror each other and leave the body bare between them, 20 wide at the
        // top and 32 at the bottom.
        Poly([V(78, 180), V(118, 164), V(112, 238), V(86, 232)], vest);
        Poly([V(178, 180), V(138, 164), V(144, 238), V(170, 232)], vest);
        Star(V(156, 192), 14, 6, 5, 0, P.Gold, P.GoldDark);
        Circle(V(156, 192), 3, P.GoldDark);
    }

    public static void Hoodie(MonsterLook l)
    {
        Suit(P.Hex(0x8C6CFF));
        Rect(104, 206, 48, 22, 8, P.Hex(0x7455E6));
        Stroke(V(118, 166), V(116, 192), 3, P.White);
        Stroke(V(138, 166), V(140, 192), 3, P.White);
    }

    public static void Ermine(MonsterLook l)
    {
        Suit(P.Hex(0xB5179E));
        Ellipse(V(128, 168), 60, 16, P.White, P.Hex(0xB9B4CC));
        for (int i = 0; i < 6; i++) Rect(88 + i * 15, 164, 4, 8, 2, P.Eye);
    }

    public static void Breastplate(MonsterLook l)
    {
        Suit(P.Steel);
        BodyColumn(128, 4, P.SteelDark);
        BodyStripe(222, 6, P.SteelDark);
        Gloss(V(106, 184), 10, 16, 20, 120);
    }

    public static void Tunic(MonsterLook l, Color cloth, Color belt)
    {
        Suit(cloth);
        BodyStripe(212, 10, belt);
        Rect(120, 205, 16, 14, 3, P.Gold, P.GoldDark);
    }

    public static void Dress(MonsterLook l, Color cloth)
    {
        Suit(cloth);
        Poly([V(110, 162), V(146, 162), V(128, 184)], l.Light);
        // Puts stars at x = 104, 128 and 152; i % 2 lifts the middle one by 10, to y = 204.
        for (int i = 0; i < 3; i++) Star(V(104 + i * 24, 214 - (i % 2) * 10), 5, 2.2f, 5, 0, P.Gold);
    }

    public static void Pouches(MonsterLook l, Color cloth)
    {
        Suit(cloth);
        // Pouch and strap shades are mixed from the cloth colour, so they follow whatever colour
        // the caller passes.
        Rect(96, 196, 22, 20, 4, P.Mix(cloth, P.Eye, 0.35f));
        Rect(138, 196, 22, 20, 4, P.Mix(cloth, P.Eye, 0.35f));
        BodyStripe(226, 6, P.Eye);
        Stroke(V(100, 166), V(156, 230), 6, P.Mix(cloth, P.Eye, 0.5f));
    }

    public static void Ruff(MonsterLook l)
    {
        Suit(P.Hex(0x6A4FC2));
        BodyColumn(128, 40, P.Hex(0xFFD23F));
        for (int i = 0; i < 10; i++)
        {
            float x = 74 + i * 12;
            // Each point starts where the one before it ended (74 to 86, 86 to 98 and so on),
            // giving an unbroken zigzag that alternates white and red.
            Tri(V(x, 160), V(x + 12, 160), V(x + 6, 180), i % 2 == 0 ? P.White : P.Hex(0xE8394A), P.Hex(0x8E82C4));
        }
    }

    public static void Barrel(MonsterLook l)
    {
        var wood = P.Hex(0xC27C3E);
        var ink = P.InkOf(wood);
        Rect(72, 148, 112, 98, 30, wood, ink);
        // 22.4 is the barrel's width of 112 divided by five staves. The loop covers i = 1 to 4
        // because the outer edges are already outlined, and the hoops and the top opening are
        // painted afterwards to lie over these lines.
        for (int i = 1; i < 5; i++) Stroke(V(72 + i * 22.4f, 154), V(72 + i * 22.4f, 240), 3, P.Hex(0x9A5B2A));
        Rect(70, 168, 116, 10, 2, P.SteelDark);
        Rect(70, 218, 116, 10, 2, P.SteelDark);
        Ellipse(V(128, 152), 52, 8, P.Hex(0x7A4A22));
        Gloss(V(94, 200), 6, 22, 0, 90);
    }

    public static void LooseTie(MonsterLook l)
    {
        var tie = P.Hex(0x3D7BFF);
        Poly([V(124, 160), V(136, 160), V(150, 204), V(138, 212), V(126, 200)], tie, P.InkOf(tie));
        Stroke(V(140, 178), V(132, 190), 3, P.Hex(0xFFD23F));
    }
}
