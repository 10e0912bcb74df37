using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Switches a text widget's font with the language while it is visible; its text is set elsewhere.</summary>
public sealed class LocalizedFontSetter : LanguageFollower
{
    /// <summary>Rich text widget; taken from the same object when not set.</summary>
    public Text? Text;

    /// <summary>The widget's font for every language but Japanese and Korean.</summary>
    public string FontEnglish = LanguageNames.English;

    protected override void OnEnable()
    {
        Text ??= Owner.GetBehaviour<Text>();
        base.OnEnable();
    }

    public override void Refresh()
    {
        if (Text is not null) Text.Font = LocalizationManager.Instance.ChooseFont(FontEnglish);
    }
}
