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
    /// <summary>A caption under a button: its centre below the button's (world units), its box and its size.</summary>
    public readonly record struct Caption(float Y, Vector2 Size, float FontSize);

    /// <summary>An offer's countdown pill: where it sits on the button (world units), its box, its text's box and size.</summary>
    public readonly record struct Pill(Vector2 At, Vector2 Size, Vector2 TextSize, float FontSize);

    /// <summary>How much larger a side button is drawn in the wide column, with everything on it.</summary>
    public const float WideScale = 1.4f;

    public static readonly Caption NarrowCaption = new(-0.56f, new Vector2(112f, 28f), 24f);

    // 378 x 59 canvas pixels at 45 px once drawn larger: every caption whole in the three languages (the longest is
    // "デイリーボーナス"), 16 px on screen at 1200 x 700.
    public static readonly Caption WideCaption = new(-0.72f, new Vector2(270f, 42f), 32f);

    // Narrow: wide enough for "47時間59分" and "47시간 59분", and a little inwards, clear of the screen's edge.
    public static readonly Pill NarrowPill = new(new Vector2(-0.06f, -0.58f), new Vector2(148f, 38f), new Vector2(140f, 32f), 24f);
    public static readonly Pill WidePill = new(new Vector2(0f, -0.70f), new Vector2(212f, 44f), new Vector2(202f, 40f), 32f);

    /// <summary>
    /// Gives a side button's face (the object with its picture and button) the looks of one layout: its scale, its
    /// caption ("Label") and an offer's countdown pill ("TimerPill").
    /// </summary>
    public static void Apply(SceneObject face, bool wide)
    {
        var scale = wide ? new Vector2(WideScale, WideScale) : Vector2.One;
        if (face.GetBehaviour<ButtonAnimatorController>() is { } animator) animator.RestScale = scale;
        else face.LocalScale = scale;

        if (face.Find("Label")?.GetBehaviour<Text>() is { } label)
        {
            var caption = wide ? WideCaption : NarrowCaption;
            Place(label.Owner, new Vector2(0f, caption.Y));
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
