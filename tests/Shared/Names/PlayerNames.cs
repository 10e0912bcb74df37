namespace Zizudaz.Testing;

/// <summary>Names players type or receive, one or more per script the game must draw.</summary>
public static class PlayerNames
{
    public static TheoryData<string, string> ByScript => new()
    {
        { "Latin with accents", "Zoë Ångström" },
        { "Latin, extended", "Łukasz Wąsowski" },
        { "Vietnamese", "Nguyễn Thị Hồng" },
        { "Cyrillic", "Дмитрий Шостакович" },
        { "Greek", "Σοφία Παπαδοπούλου" },
        { "hiragana", "ゆきこ" },
        { "katakana", "ハナコ・スズキ" },
        { "common kanji", "熊田花子" },
        { "kanji of names", "渡邊龍之介" },
        { "Hangul", "곰돌이" },
        { "rare Hangul", "똠방각하 쀍" },
        { "mixed", "Bear곰くま熊" },
    };
}
