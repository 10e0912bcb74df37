using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>
/// One row of an offer panel: the picture and description of one booster kind. The description's English key
/// holds "*" for the value and "~" for the duration in seconds.
/// </summary>
public sealed class UIBoosterItem
{
    public UIBoosterItem(SceneObject root, Boosters booster, Text textDiscription, string descriptionKey)
    {
        Root = root;
        this.booster = booster;
        this.textDiscription = textDiscription;
        DescriptionKey = descriptionKey;
    }

    public SceneObject Root { get; }
    public readonly Boosters booster;
    public readonly Text textDiscription;
    public string DescriptionKey { get; }

    /// <summary>Shows the row with <paramref name="value"/> and <paramref name="seconds"/> filled in.</summary>
    public void Show(int value, float seconds)
    {
        textDiscription.Value = Describe(LocalizationManager.GetLocalizedElement(DescriptionKey), booster, value, seconds);
        Root.SetActive(true);
    }

    /// <summary>"*" becomes the value, with "x" except for the spawn-level booster; "~" the whole seconds.</summary>
    public static string Describe(string template, Boosters booster, int value, float seconds)
    {
        var culture = CultureInfo.InvariantCulture;
        string shown = value.ToString(culture) + (booster == Boosters.RiseLevelSpawn ? "" : "x");
        return template.Replace("*", shown, StringComparison.Ordinal)
            .Replace("~", ((int)seconds).ToString(culture), StringComparison.Ordinal);
    }
}
