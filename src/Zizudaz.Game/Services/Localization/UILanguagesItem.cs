using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>One language on the language panel: a button and the marker of the chosen language.</summary>
public sealed class UILanguagesItem : Behaviour
{
    public UILanguagesPanel? Panel;

    /// <summary>The language's name as the device spells it.</summary>
    public string Language = LanguageNames.English;

    /// <summary>Shown while this language is the chosen one.</summary>
    public SceneObject? ObjActive;

    public Button? Button;

    protected override void OnEnable()
    {
        Connect(Button, OnButtonClick);
        Setup();
    }

    public void Setup()
    {
        ObjActive?.SetActive(Language == Progress.game.CurrentLanguage);
    }

    private void OnButtonClick() => Panel?.ChooseLanguage(Language);
}
