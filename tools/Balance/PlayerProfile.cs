using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>When a player takes the prestige the panel offers.</summary>
internal enum PrestigeRule
{
    /// <summary>Never: one long run.</summary>
    Never,
    /// <summary>As soon as the prestige button can be pressed.</summary>
    WhenOffered,
    /// <summary>Once the run has reached <see cref="PlayerProfile.PrestigeLevel"/> and the button can be pressed.</summary>
    AtLevel,
}

/// <summary>
/// How one lab player plays. A turn (every <see cref="TurnMin"/> to <see cref="TurnMax"/> game seconds while the game is
/// open): panels answered, summons, merges, upgrades, the boss, and now and then prestige and crystals. In a fight the
/// player taps <see cref="TapsPerSecond"/>, or with <see cref="HoldsToAttack"/> turns hold to attack on and holds the button. With <see cref="SessionMinutes"/> set, the game is open that long in every
/// <see cref="SessionEveryMinutes"/> and closed the rest.
/// </summary>
internal sealed record PlayerProfile(
    string Name,
    float TurnMin,
    float TurnMax,
    float TapsPerSecond,
    bool WatchesAds,
    bool SpendsCrystals,
    PrestigeRule Prestige,
    int PrestigeLevel = 0,
    float SessionMinutes = 0f,
    float SessionEveryMinutes = 60f,
    bool HoldsToAttack = false)
{
    public bool IsAlwaysOpen => SessionMinutes <= 0f;

    /// <summary>The built-in players: a keen one, one who looks in once a minute, and one who opens the game hourly.</summary>
    public static readonly IReadOnlyList<PlayerProfile> Presets = new PlayerProfile[]
    {
        new("active", 2f, 5f, 6f, WatchesAds: true, SpendsCrystals: true, PrestigeRule.WhenOffered),
        new("minutely", 60f, 60f, 4f, WatchesAds: false, SpendsCrystals: true, PrestigeRule.Never),
        new("idle", 2f, 5f, 5f, WatchesAds: true, SpendsCrystals: false, PrestigeRule.Never, SessionMinutes: 2f),
    };

    public const string Syntax =
        "NAME or NAME:key=value,... with keys turn=S or S-S (seconds), taps=N, ads=yes|no, crystals=yes|no, " +
        "prestige=never|offered|LEVEL, session=MIN/EVERY (minutes open per period; omit to stay open), hold=yes|no " +
        "(hold to attack on, the attack button held in fights)";

    /// <summary>A preset by name, or a preset (or the active one) changed by key=value pairs; null and an error otherwise.</summary>
    public static PlayerProfile? Parse(string text, out string? error)
    {
        error = null;
        int colon = text.IndexOf(':');
        string name = colon < 0 ? text : text[..colon];
        var profile = Presets.FirstOrDefault(p => p.Name == name) ?? Presets[0] with { Name = name };
        if (name.Length == 0 || name.Any(c => !char.IsLetterOrDigit(c) && c != '-' && c != '_'))
        {
            error = $"player name \"{name}\": letters, digits, - and _ only";
            return null;
        }
        if (colon < 0) return profile;
        foreach (string pair in text[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string key = eq < 0 ? pair : pair[..eq];
            string value = eq < 0 ? "" : pair[(eq + 1)..];
            PlayerProfile? changed = key switch
            {
                "turn" => ParseRange(value) is (float a, float b) ? profile with { TurnMin = a, TurnMax = b } : null,
                "taps" => ParseFloat(value) is float t and >= 0f and <= 30f ? profile with { TapsPerSecond = t } : null,
                "ads" => ParseBool(value) is bool ads ? profile with { WatchesAds = ads } : null,
                "crystals" => ParseBool(value) is bool c ? profile with { SpendsCrystals = c } : null,
                "hold" => ParseBool(value) is bool h ? profile with { HoldsToAttack = h } : null,
                "prestige" => value switch
                {
                    "never" => profile with { Prestige = PrestigeRule.Never },
                    "offered" => profile with { Prestige = PrestigeRule.WhenOffered },
                    _ => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level > 0
                        ? profile with { Prestige = PrestigeRule.AtLevel, PrestigeLevel = level }
                        : null,
                },
                "session" => ParseSession(value) is (float open, float every) && open < every
                    ? profile with { SessionMinutes = open, SessionEveryMinutes = every }
                    : null,
                _ => null,
            };
            if (changed == null)
            {
                error = $"player {name}: cannot read \"{pair}\"";
                return null;
            }
            profile = changed;
        }
        return profile;
    }

    /// <summary>The form <see cref="Parse"/> reads back, for a child process.</summary>
    public string Describe()
    {
        string Num(float f) => f.ToString(CultureInfo.InvariantCulture);
        string prestige = Prestige switch
        {
            PrestigeRule.Never => "never",
            PrestigeRule.WhenOffered => "offered",
            _ => PrestigeLevel.ToString(CultureInfo.InvariantCulture),
        };
        string text = $"{Name}:turn={Num(TurnMin)}-{Num(TurnMax)},taps={Num(TapsPerSecond)},ads={(WatchesAds ? "yes" : "no")}," +
            $"crystals={(SpendsCrystals ? "yes" : "no")},prestige={prestige}";
        if (HoldsToAttack) text += ",hold=yes";
        return IsAlwaysOpen ? text : text + $",session={Num(SessionMinutes)}/{Num(SessionEveryMinutes)}";
    }

    private static float? ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : null;

    private static bool? ParseBool(string s) => s switch { "yes" or "true" => true, "no" or "false" => false, _ => null };

    private static (float, float)? ParseRange(string s)
    {
        var parts = s.Split('-');
        if (parts.Length is < 1 or > 2) return null;
        if (ParseFloat(parts[0]) is not float a || a < 0.1f) return null;
        float b = a;
        if (parts.Length == 2 && (ParseFloat(parts[1]) is not float bb || bb < a)) return null;
        if (parts.Length == 2) b = ParseFloat(parts[1])!.Value;
        return (a, b);
    }

    private static (float, float)? ParseSession(string s)
    {
        var parts = s.Split('/');
        if (parts.Length != 2) return null;
        if (ParseFloat(parts[0]) is not float open || open <= 0f) return null;
        if (ParseFloat(parts[1]) is not float every || every <= 0f) return null;
        return (open, every);
    }
}
