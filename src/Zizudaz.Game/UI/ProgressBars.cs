using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The game's progress bars: a slider nobody drags, which only holds the value. A plain one is drawn by the renderer
/// alone, in its colour; a filled one is a track in the slider's colour with a rounded fill inside it.
/// </summary>
public static class ProgressBars
{
    /// <summary>A bar the renderer draws from the slider alone, its value in <paramref name="colour"/>.</summary>
    public static Slider Plain(string name, SceneObject parent, float x, float y, Vector2 size, Rgba colour)
    {
        var slider = UiFactory.Node(name, parent, x, y).AddBehaviour<Slider>();
        slider.Size = size;
        slider.Color = colour;
        slider.Interactable = false;
        slider.RaycastTarget = false;
        return slider;
    }

    /// <summary>
    /// A track of <paramref name="size"/> in <paramref name="track"/> with a fill in <paramref name="fill"/>
    /// <paramref name="inset"/> pixels smaller, its ends fully round, a step in front. The fill follows the slider's
    /// value unless its owner drives it (<paramref name="follows"/> false); both start empty, or full.
    /// </summary>
    public static (Slider Slider, Image Fill) Filled(string name, SceneObject parent, float x, float y, float depth,
        Vector2 size, Rgba track, Rgba fill, float inset = 0f, string fillName = "Fill", bool follows = true, bool full = false)
    {
        var node = UiFactory.Node(name, parent, x, y, depth);
        var slider = node.AddBehaviour<Slider>();
        slider.Size = size;
        slider.Color = track;
        slider.Interactable = false;
        slider.RaycastTarget = false;
        slider.SetValueWithoutNotify(full ? 1f : 0f);

        var inner = size - new Vector2(inset, inset);
        var image = UiFactory.Image(fillName, node, 0f, 0f, inner, fill, corner: inner.Y * 0.5f, depth: -1f);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = full ? 1f : 0f;
        if (follows)
        {
            var follow = node.AddBehaviour<SliderFill>();
            follow.Slider = slider;
            follow.Fill = image;
        }
        return (slider, image);
    }
}
