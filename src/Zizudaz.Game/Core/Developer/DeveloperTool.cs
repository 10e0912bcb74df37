namespace Zizudaz.Core;

/// <summary>The developer tools; each has one key in <see cref="DeveloperKeys.All"/>.</summary>
public enum DeveloperTool
{
    SummonFree,
    DefeatEnemy,
    StartBoss,
    DailyBonusDue,
    PromoVideoScene,
    LanguageEnglish,
    RateUsOpen,
    RateUsClose,
    LanguageUkrainian,
    LanguageRussian,
    KeyList,
    GiftsNow,
    NewQuests,
    OfferEarlier,
    OfferLater,
}
