namespace Zizudaz.Services;

/// <summary>The language names as the device reports them and as the saved progress keeps them.</summary>
public static class LanguageNames
{
    public const string English = "English";
    public const string Japanese = "Japanese";
    public const string Korean = "Korean";
    public const string Russian = "Russian";
    public const string Ukrainian = "Ukrainian";

    /// <summary>A new record's language before the first start has chosen one.</summary>
    public const string None = "NONE";
}
