using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// How a round side button of the main screen looks in each layout: beside the enemy, small, as built; or in a wide
/// window's side column (<see cref="SideSpace"/>) drawn larger, its caption under it big enough to read at 11 px on
/// screen in a 1200 x 700 window. The builders and the relayout read the same figures.
/// </summary>
public static class SideButtonLooks
{
    /// <summary>
    /// A caption under a button: its centre below the button's (world units), its box and its size, and how far it
    /// is nudged sideways from under the button (world units, right positive).
    /// </summary>
    public readonly record struct Caption(float Y, Vector2 Size, float FontSize, float X = 0f);

    /// <summary>An offer's countdown pill: where it sits on the button (world units), its box, its text's box and size.</summary>
    public readonly record struct Pill(Vector2 At, Vector2 Size, Vector2 TextSize, float FontSize);

    /// <summary>How much larger a side button is drawn in the wide column, with everything on it.</summary>
    public const float WideScale = 1.4f;

    /// <summary>The dark outline round a caption's letters, which widens it by as much on either side.</summary>
    public const float CaptionOutline = 4f;

    public static readonly Caption NarrowCaption = new(-0.55f, new Vector2(112f, 28f), 24f);

    // 378 x 59 canvas pixels at 45 px once drawn larger: every caption whole in the three languages (the longest is
    // "デイリーボーナス"), 16 px on screen at 1200 x 700.
    public static readonly Caption WideCaption = new(-0.72f, new Vector2(270f, 42f), 32f);

    // Narrow: wide enough for "47時間59分" and "47시간 59분", and a little inwards, clear of the screen's edge even at
    // the top of the button's pulse and of the no-ads caption beside it.
    public static readonly Pill NarrowPill = new(new Vector2(-0.06f, -0.58f), new Vector2(134f, 38f), new Vector2(126f, 32f), 22f);
    public static readonly Pill WidePill = new(new Vector2(0f, -0.70f), new Vector2(212f, 44f), new Vector2(202f, 40f), 32f);

    // Beside the enemy a row's two captions share the room between the screen's edge and the enemy's name (row 0) or
    // the enemy (rows 1 and 2). Each is nudged from under its button only as far as its longest word in the three
    // languages needs to stay on the screen and apart from its neighbour, and has a box that holds that word:
    // canvas pixels of nudge (right positive) and box width, by row and by column from the screen's edge inwards, and a
    // lift where the larger offer buttons stand below.
    private static readonly (float Nudge, float Width, float Lift)[,] NarrowLeft =
    {
        { (0f, 112f, 0f), (0f, 124f, 0f) },      // Settings, Ranking
        { (9f, 142f, 0f), (16f, 104f, 0f) },     // Daily Bonus, Quests
        { (0f, 112f, 0f), (0f, 112f, 0f) },      // Awards, Library
    };

    private static readonly (float Nudge, float Width, float Lift)[,] NarrowRight =
    {
        { (3f, 112f, 0f), (11f, 150f, 0f) },     // Vault, Prestige
        { (-13f, 150f, 2f), (-17f, 112f, 2f) },  // Collections, Puzzle
        { (0f, 112f, 0f), (-15f, 112f, 0f) },    // the offer (its countdown pill instead), No Ads
    };

    /// <summary>The caption of the side button in <paramref name="slot"/> beside the enemy.</summary>
    public static Caption NarrowCaptionAt(HudSlot slot)
    {
        if (slot.Side is not (HudSide.Left or HudSide.Right) || !slot.IsOnScreen) return NarrowCaption;
        var (nudge, width, lift) = (slot.Side == HudSide.Left ? NarrowLeft : NarrowRight)[slot.Row, slot.Column];
        return NarrowCaption with
        {
            X = nudge / Canvas.PixelsPerUnit, Y = NarrowCaption.Y + lift / Canvas.PixelsPerUnit,
            Size = new Vector2(width, NarrowCaption.Size.Y),
        };
    }

    /// <summary>
    /// Gives a side button's face (the object with its picture and button) the looks of one layout: its scale, its
    /// caption ("Label") and an offer's countdown pill ("TimerPill"); beside the enemy the caption takes its slot's place.
    /// </summary>
    public static void Apply(SceneObject face, bool wide, HudSlot slot)
    {
        var scale = wide ? new Vector2(WideScale, WideScale) : Vector2.One;
        if (face.GetBehaviour<ButtonAnimatorController>() is { } animator) animator.RestScale = scale;
        else face.LocalScale = scale;

        if (face.Find("Label")?.GetBehaviour<Text>() is { } label)
        {
            var caption = wide ? WideCaption : NarrowCaptionAt(slot);
            Place(label.Owner, new Vector2(caption.X, caption.Y));
            label.Size = caption.Size;
            label.FontSize = caption.FontSize;
        }
        if (face.Find("TimerPill") is { } pillObject && pillObject.GetBehaviour<Image>() is { } pill)
        {
            var looks = wide ? WidePill : NarrowPill;
            Place(pillObject, looks.At);
            pill.Size = looks.Size;
            pill.CornerRadius = looks.Size.Y * 0.5f;
            if (pillObject.Find("TextTimer")?.GetBehaviour<Text>() is { } timer)
            {
                timer.Size = looks.TextSize;
                timer.FontSize = looks.FontSize;
            }
        }
    }

    private static void Place(SceneObject obj, Vector2 at)
    {
        if (obj.LocalPosition.X != at.X || obj.LocalPosition.Y != at.Y) obj.LocalPosition = new Vector3(at.X, at.Y, obj.LocalPosition.Z);
    }
}
