using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Switches a text widget's font with the language while it is visible; its text is set elsewhere.</summary>
public sealed class LocalizedFontSetter : Behaviour
{
    /// <summary>Rich text widget; taken from the same object when not set.</summary>
    public Text? Text;

    /// <summary>The widget's font for every language but Japanese and Korean.</summary>
    public string FontEnglish = LanguageNames.English;

    private readonly Action refresh;

    // Listening from the first enabling to the end, as a localized text does: joining or leaving the language event
    // copies its hundreds of listeners.
    private bool listening;

    public LocalizedFontSetter()
    {
        refresh = RefreshIfShown;
    }

    protected override void OnEnable()
    {
        Text ??= Owner.GetBehaviour<Text>();
        if (!listening) LocalizationManager.OnLanguageChanged += refresh;
        listening = true;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (listening) LocalizationManager.OnLanguageChanged -= refresh;
        listening = false;
    }

    private void RefreshIfShown()
    {
        if (IsActiveAndEnabled) Refresh();
    }

    public void Refresh()
    {
        if (Text is not null) Text.Font = LocalizationManager.Instance.ChooseFont(FontEnglish);
    }
}
