/*
 * Draws the bear's own parts in separate passes so that MonsterPainter can slip costume layers
 * between them. Trunk comes first, Outfit and Held follow, then Paws lie over whatever is held,
 * and Head goes over both. Merging the passes would lose that overlap.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;

namespace Zizudaz.Desktop;

/// <summary>The shared chubby bear: feet, body, paws, ears and the big round head, in a look's colours.</summary>
internal static class BearBody
{
    public static void Trunk(MonsterLook look)
    {
        Color fur = look.Fur, ink = look.Ink;
        Ellipse(Bear.FootL, 21, 13, fur, ink);
        Ellipse(Bear.FootR, 21, 13, fur, ink);
        Ellipse(Bear.Body, Bear.BodyRx, Bear.BodyRy, fur, ink);
        Ellipse(Bear.Belly, 32, 24, look.Light);
        Ellipse(Bear.FootL + V(0, 2), 11, 6, look.Light);
        Ellipse(Bear.FootR + V(0, 2), 11, 6, look.Light);
    }

    public static void Paws(MonsterLook look)
    {
        Circle(Bear.PawL, Bear.PawR_, look.Fur, look.Ink);
        Circle(Bear.PawR, Bear.PawR_, look.Fur, look.Ink);
    }

    public static void Head(MonsterLook look)
    {
        Color fur = look.Fur, ink = look.Ink;
        if (look.Ears)
        {
            // The ears go before the head disc, which hides their inner edge: an ear centre is
            // about 73.5 from the head's centre, so with radius 22 it reaches some 14 px inside
            // the 66 px rim.
            Circle(Bear.EarL, Bear.EarSize, fur, ink);
            Circle(Bear.EarR, Bear.EarSize, fur, ink);
            Circle(Bear.EarL + V(2, 3), 12, look.Light);
            Circle(Bear.EarR + V(-2, 3), 12, look.Light);
        }
        Circle(Bear.Head, Bear.HeadR, fur, ink);
        Gloss(Bear.Head + V(-30, -34), 18, 10);
    }
}
