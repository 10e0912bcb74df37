using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>The language choice: one item per offered language, the chosen one marked.</summary>
public sealed class UILanguagesPanel : Behaviour
{
    public List<UILanguagesItem> Languages = new();

    protected override void OnEnable() => Setup();

    /// <summary>The player's choice; it is saved with the progress and takes effect for every lookup at once.</summary>
    public void ChooseLanguage(string language)
    {
        Progress.game.CurrentLanguage = language;
        LocalizationManager.Instance.ChangeLanguage();
        Setup();
        // The enemy's name is made of words of the language, so the one on screen is drawn again.
        if (EnemyManager.HasInstance) EnemyManager.Instance.SetName();
    }

    /// <summary>Marks exactly the items whose language is the chosen one.</summary>
    public void Setup()
    {
        foreach (var item in Languages) item.Setup();
    }
}
