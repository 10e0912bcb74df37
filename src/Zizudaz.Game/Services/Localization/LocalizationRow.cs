namespace Zizudaz.Services;

/// <summary>
/// One text of the game in every language it ships. The key is the English wording itself, except for the few
/// texts that the game asks for by a short id ("tut1", "instant_gems", ...).
/// </summary>
public readonly record struct LocalizationRow(string Key, string English, string Japanese, string Korean)
{
    /// <summary>A row whose key is its English wording.</summary>
    public LocalizationRow(string english, string japanese, string korean)
        : this(english, english, japanese, korean)
    {
    }
}
