using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>Builds the themed widgets the scene builders share. Positions are world units, sizes canvas pixels.</summary>
public static class UiFactory
{
    public static SceneObject Node(string name, SceneObject? parent, float x, float y, float depth = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.LocalPosition = new Vector3(x, y, depth);
        return obj;
    }

    public static Image Image(string name, SceneObject? parent, float x, float y, Vector2 size, Rgba color,
        string? sprite = null, float corner = 0f, float depth = 0f)
    {
        var image = Node(name, parent, x, y, depth).AddBehaviour<Image>();
        image.Size = size;
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = corner;
        return image;
    }

    /// <summary>A rounded panel with its darker outline, over a soft drop shadow.</summary>
    public static Image Panel(string name, SceneObject? parent, float x, float y, Vector2 size, Rgba fill, Rgba outline)
    {
        // An opaque panel hides all of its shadow but the rim below it, so only the bottom of the shadow is
        // painted: a big panel would otherwise blend a whole panel's worth of pixels for a strip.
        float shadowHeight = fill.A == 255 && outline.A == 255
            ? MathF.Min(size.Y, 2f * Theme.PanelCorner + Theme.ShadowOffset + 2f)
            : size.Y;
        float shadowY = y - (Theme.ShadowOffset + (size.Y - shadowHeight) * 0.5f) / Canvas.PixelsPerUnit;
        Image("Shadow", parent, x, shadowY, new Vector2(size.X, shadowHeight), Theme.Shadow, corner: Theme.PanelCorner);
        var panel = Image(name, parent, x, y, size, fill, corner: Theme.PanelCorner);
        panel.OutlineColor = outline;
        panel.OutlineWidth = Theme.PanelOutline;
        return panel;
    }

    /// <summary>A white caption with the dark violet outline.</summary>
    public static Text Caption(string name, SceneObject? parent, float x, float y, Vector2 size, string value,
        float fontSize, float depth = 0f)
    {
        var text = Node(name, parent, x, y, depth).AddBehaviour<Text>();
        text.Size = size;
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = Theme.TextLight;
        text.Outline = Theme.TextDark;
        text.OutlineWidth = Theme.CaptionOutline;
        text.AutoShrink = true;
        return text;
    }

    /// <summary>A rounded button with its label; the button sits on the same object as its face.</summary>
    public static Button Button(string name, SceneObject? parent, float x, float y, Vector2 size, string label,
        Rgba face, Rgba outline)
    {
        var faceImage = Image(name, parent, x, y, size, face, corner: Theme.ButtonCorner);
        faceImage.OutlineColor = outline;
        faceImage.OutlineWidth = Theme.ButtonOutline;
        var button = faceImage.Owner.AddBehaviour<Button>();
        button.Size = size;
        faceImage.Owner.AddBehaviour<ButtonClickSound>();
        Caption("Label", faceImage.Owner, 0f, 0f, size - new Vector2(24f, 12f), label, Theme.FontSmall);
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button) => button.Owner.Find("Label")!.GetBehaviour<Text>()!;

    /// <summary>Dark text without an outline, for the light cards of panels.</summary>
    public static Text Dark(Text text)
    {
        text.Color = Theme.TextDark;
        text.Outline = Rgba.Clear;
        text.OutlineWidth = 0f;
        return text;
    }
}
