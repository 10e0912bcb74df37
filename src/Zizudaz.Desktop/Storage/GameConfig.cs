using System.Text.Json;
using System.Text.Json.Serialization;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The settings a release fills in (ad units, leaderboard, addresses, pack prices), kept in
/// "settings.json" in the data folder. A missing file is written with the defaults; a damaged one is
/// left alone for its owner to fix while the game runs on the defaults. The write key is a secret: it is
/// never logged or shown.
/// </summary>
public sealed class GameConfig
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public AdUnitIds AdUnits { get; set; } = new();

    /// <summary>How the simulated advertising network loads and shows (fill rate, load delay, countdown).</summary>
    public SimulatedAdSettings AdNetwork { get; set; } = new();

    /// <summary>Base address of the leaderboard service; empty runs the embedded one.</summary>
    public string LeaderboardHost { get; set; } = "";

    /// <summary>The shared five-letter key sent with every score write. Secret.</summary>
    public string LeaderboardWriteKey { get; set; } = "qvmzk";

    /// <summary>The game's store page, opened by the rate button and a high rating.</summary>
    public string StorePageUrl { get; set; } = "https://zizudaz.example/store";

    /// <summary>The store page the newer rating panel opens.</summary>
    public string RateStorePageUrl { get; set; } = "https://zizudaz.example/store/review";

    /// <summary>Invitation page of the game's community chat.</summary>
    public string CommunityUrl { get; set; } = "https://zizudaz.example/community";

    public string SupportEmail { get; set; } = "support@zizudaz.example";

    /// <summary>Per-store application identifiers; nothing reads them yet.</summary>
    public Dictionary<string, string> AppIds { get; set; } = new()
    {
        ["PlayStore"] = "com.zizudaz.game",
        ["AmazonStore"] = "com.zizudaz.game.amazon",
        ["GalaxyStore"] = "com.zizudaz.game.galaxy",
        ["UdpStore"] = "com.zizudaz.game.udp",
    };

    /// <summary>How the simulated store answers (delay, pending payments).</summary>
    public SimulatedStoreSettings Store { get; set; } = new();

    /// <summary>The window as the player left it; written back when the game quits.</summary>
    public WindowSettings Window { get; set; } = new();

    /// <summary>Price text of each shop pack, by the pack's name ("NO_ADS", "GEMS1" …).</summary>
    public Dictionary<string, string> PackPrices { get; set; } = DefaultPackPrices();

    /// <summary>The price text of a pack, or an empty text for a pack without one.</summary>
    public string PackPrice(string packName) => PackPrices.TryGetValue(packName, out var price) ? price : "";

    /// <summary>The file was read (or written with the defaults) cleanly: writing it back loses nothing of its owner's.</summary>
    [JsonIgnore]
    public bool MayRewrite { get; private set; }

    /// <summary>
    /// Reads "settings.json" in <paramref name="dataDir"/>. Never throws for a missing, unreadable or
    /// malformed file: the defaults stand in and the problem goes to the debug log.
    /// </summary>
    public static GameConfig Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            var defaults = new GameConfig();
            defaults.MayRewrite = defaults.TryWrite(path);
            return defaults;
        }

        try
        {
            string text = File.ReadAllText(path);
            var config = JsonSerializer.Deserialize<GameConfig>(text, JsonOptions);
            if (config == null)
            {
                Platform.Log.LogError($"[Settings] '{path}' holds no settings; using the defaults.");
                return new GameConfig();
            }
            config.FillGaps();
            config.MayRewrite = true;
            return config;
        }
        catch (JsonException e)
        {
            // The exception text can quote the file; a line number is enough and leaks no key.
            Platform.Log.LogError($"[Settings] '{path}' is not valid settings (line {(e.LineNumber ?? 0) + 1}); using the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Settings] Could not read '{path}' ({e.GetType().Name}); using the defaults.");
        }
        return new GameConfig();
    }

    /// <summary>The settings as the file holds them.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    private bool TryWrite(string path)
    {
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, ToJson() + "\n");
            File.Move(temp, path, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Settings] Could not write the default settings to '{path}' ({e.GetType().Name}).");
            return false;
        }
    }

    /// <summary>
    /// Writes the settings back with <paramref name="window"/> in them, whole or not at all (a temporary file renamed
    /// over the old one). A file that did not read cleanly is its owner's to mend and is left as it is; comments in
    /// the file do not survive the rewrite.
    /// </summary>
    public void SaveWindow(string dataDir, WindowSettings window)
    {
        Window = window;
        if (!MayRewrite) return;
        string path = Path.Combine(dataDir, FileName);
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, ToJson() + "\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Settings] Could not keep the window's place in '{path}' ({e.GetType().Name}).");
        }
    }

    // An explicit null in the file (or a missing section) means "not set", not "crash later".
    private void FillGaps()
    {
        var defaults = new GameConfig();
        AdUnits ??= defaults.AdUnits;
        AdNetwork = (AdNetwork ?? defaults.AdNetwork).Sanitized();
        Store = (Store ?? defaults.Store).Sanitized();
        LeaderboardHost ??= defaults.LeaderboardHost;
        LeaderboardWriteKey ??= defaults.LeaderboardWriteKey;
        StorePageUrl ??= defaults.StorePageUrl;
        RateStorePageUrl ??= defaults.RateStorePageUrl;
        CommunityUrl ??= defaults.CommunityUrl;
        SupportEmail ??= defaults.SupportEmail;
        AppIds ??= defaults.AppIds;
        Window ??= defaults.Window;
        PackPrices ??= new Dictionary<string, string>();
        foreach (var pair in DefaultPackPrices()) PackPrices.TryAdd(pair.Key, pair.Value);
        FillAdUnitGaps(AdUnits, defaults.AdUnits);
    }

    private static void FillAdUnitGaps(AdUnitIds units, AdUnitIds defaults)
    {
        units.AndroidBanner ??= defaults.AndroidBanner;
        units.AndroidInterstitial ??= defaults.AndroidInterstitial;
        units.AndroidRewarded ??= defaults.AndroidRewarded;
        units.AndroidAppOpen ??= defaults.AndroidAppOpen;
        units.IosBanner ??= defaults.IosBanner;
        units.IosInterstitial ??= defaults.IosInterstitial;
        units.IosRewarded ??= defaults.IosRewarded;
        units.IosAppOpen ??= defaults.IosAppOpen;
    }

    private static Dictionary<string, string> DefaultPackPrices() => new()
    {
        ["NO_ADS"] = "$4.99",
        ["GEMS1"] = "$0.99",
        ["GEMS2"] = "$1.99",
        ["GEMS3"] = "$3.99",
        ["GEMS4"] = "$9.99",
        ["GEMS5"] = "$24.99",
        ["VAULT"] = "$2.99",
        ["CHEST_MYTHIC"] = "$4.99",
        ["SPEC_OFFER_1"] = "$4.99",
        ["SPEC_OFFER_2"] = "$9.99",
        ["SPEC_OFFER_3"] = "$2.99",
        ["SPEC_OFFER_4"] = "$7.99",
        ["SPEC_OFFER_5"] = "$4.99",
        ["SPEC_OFFER_6"] = "$2.99",
    };
}
