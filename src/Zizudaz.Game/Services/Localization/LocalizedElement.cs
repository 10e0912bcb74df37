using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// Keeps a text widget showing <see cref="Key"/> in the chosen language, with a font that can draw it, for as
/// long as the widget is visible.
/// </summary>
public sealed class LocalizedElement : LanguageFollower
{
    /// <summary>Plain text widget; optional.</summary>
    public Text? Text;

    /// <summary>Rich text widget; optional. Taken from the same object when not set.</summary>
    public Text? Text2;

    /// <summary>The English wording of the text.</summary>
    public string Key = "";

    /// <summary>What replaces "{X}" and "{Y}" in the looked-up text, when set.</summary>
    public string? X, Y;

    /// <summary>The widget's font for every language but Japanese and Korean.</summary>
    public string FontEnglish = LanguageNames.English;

    protected override void OnEnable()
    {
        // The engine has one text widget kind; the object's own text serves as the rich one.
        Text2 ??= Text is null ? Owner.GetBehaviour<Text>() : null;
        base.OnEnable();
    }

    /// <summary>Looks the text up again and puts it, with the matching font, into each widget.</summary>
    public override void Refresh()
    {
        var value = LocalizationManager.GetLocalizedElement(Key);
        if (X is not null) value = value.Replace("{X}", X, StringComparison.Ordinal);
        if (Y is not null) value = value.Replace("{Y}", Y, StringComparison.Ordinal);
        var font = LocalizationManager.Instance.ChooseFont(FontEnglish);
        // Japanese or Korean drawn with a Latin font would show empty boxes, so the plain widget switches too.
        if (Text is not null) (Text.Value, Text.Font) = (value, font);
        if (Text2 is not null) (Text2.Value, Text2.Font) = (value, font);
    }
}
