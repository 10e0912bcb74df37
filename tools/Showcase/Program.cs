using Zizudaz.Core;
using Zizudaz.Desktop;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Showcase;

/// <summary>
/// Writes a data folder whose save shows a busy game: a full board of mixed levels, the tutorial done,
/// a late enemy and a purse of coins and crystals. Used for benchmarks of the window and for screenshots:
/// `dotnet run --project tools/Showcase -- DIR [--language English|Japanese|Korean] [--enemy N] [--away MINUTES]
/// [--launched HOURS] [--quiet] [--boss-lesson]` (--away: the last play lies that many minutes back, so the start offers offline earnings;
/// --launched: the first launch lies that many hours back, past 49 with the second special offer started then;
/// --quiet: nothing opens by itself at start, both special offers are over and the last play is stamped an hour
/// ahead, so the board is what a benchmark or screenshot of the next hour sees; --boss-lesson: a first game at the
/// tutorial's boss lesson instead).
/// </summary>
public static class Program
{
    private const int TutorialDone = 10;
    private const string Usage =
        "Usage: Showcase DIR [--language English|Japanese|Korean] [--enemy N] [--away MINUTES] [--launched HOURS] [--quiet] [--boss-lesson]";

    public static int Main(string[] args)
    {
        if (!TryParse(args, out string dir, out string language, out int enemy, out int away, out double launched,
                out bool quiet, out string? error))
        {
            Console.Error.WriteLine($"Showcase: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        string folder = Path.GetFullPath(dir);
        Directory.CreateDirectory(folder);
        string saveFile = Path.Combine(folder, DataFolder.SaveFileName);
        // A fresh save each time: an older showcase must not leak its records into this one.
        foreach (string old in new[] { saveFile, saveFile + ".bak" })
            if (File.Exists(old)) File.Delete(old);

        _ = new GameHost();
        Platform.Store = new FileKeyValueStore(saveFile);
        Progress.ResetForTests();
        Fill(Progress.game, language, enemy, away, launched);
        if (quiet) Quieten(Progress.game);
        if (args.Contains("--boss-lesson")) BossLesson(Progress.game);
        Progress.Save();

        Console.WriteLine($"Showcase save written to {saveFile} ({language}, enemy {enemy})");
        return 0;
    }

    private static void Fill(Progress.Game game, string language, int enemy, int away, double launched)
    {
        for (int i = 0; i < game.Slots.Count; i++)
        {
            game.Slots[i].IsOpened = true;
            game.Slots[i].MonsterLevel = ShowcaseBoard.Levels[i];
        }
        game.TutorialStep = TutorialDone;
        game.CurrentEnemy = enemy;
        game.HighestLevel = enemy;
        game.MaxMonsterLevel = ShowcaseBoard.Levels.Max();
        game.UpgradeSpawnLevel = 3;
        game.Coins = new BigNumber(4.75, "M");
        game.TotalCoinsGained = new BigNumber(12.3, "M");
        game.Crystals = 245;
        game.VaultCrustals = 137;
        game.OpenedPuzzles1 = 14;
        // A player this far has opened a chest: a regular boss reward comes without one.
        game.OpenedFirstChest = true;
        game.CurrentLanguage = language;
        game.timeLastGame = Platform.Clock.Now.AddMinutes(-away);
        game.TimeFirstLaunch = Platform.Clock.Now.AddHours(-launched);
        if (launched > 49) game.TimeStartOfferID2 = game.TimeFirstLaunch.AddHours(49);
    }

    /// <summary>Both special offers long over and no absence to pay for: the board opens bare.</summary>
    private static void Quieten(Progress.Game game)
    {
        var now = Platform.Clock.Now;
        game.TimeFirstLaunch = now.AddHours(-QuietLaunchedHours);
        game.TimeStartOfferID2 = game.TimeFirstLaunch.Add(SpecialOffers.SecondStartsAfter);
        // The play time is only ever stamped forward, so runs within the hour find no absence.
        game.timeLastGame = now.AddHours(1);
    }

    // Past the second offer's end (49 + 48 hours after the first launch).
    private const double QuietLaunchedHours = 200;

    /// <summary>
    /// A first game at the tutorial's boss lesson: two rows open, a level-9 enemy beaten, and two monsters of the highest
    /// level on the board, so a merge there reaches a new level while the lesson points at the boss button.
    /// </summary>
    private static void BossLesson(Progress.Game game)
    {
        int[] levels = { 4, 4, 3, 2, 3, 1, 2, 1 };
        for (int i = 0; i < game.Slots.Count; i++)
        {
            game.Slots[i].IsOpened = i < levels.Length;
            game.Slots[i].MonsterLevel = i < levels.Length ? levels[i] : 0;
        }
        game.TutorialStep = 7;
        game.CurrentEnemy = 9;
        game.HighestLevel = 9;
        game.MaxMonsterLevel = 4;
        game.UpgradeSpawnLevel = 2;
        game.Coins = new BigNumber(1200);
        game.Crystals = 0;
        game.VaultCrustals = 0;
        game.OpenedPuzzles1 = 0;
        game.timeLastGame = Platform.Clock.Now;
        game.TimeFirstLaunch = Platform.Clock.Now;
    }

    private static bool TryParse(string[] args, out string dir, out string language, out int enemy, out int away,
        out double launched, out bool quiet, out string? error)
    {
        dir = "";
        quiet = false;
        away = 0;
        launched = 0;
        language = "English";
        enemy = 37;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--language" when i + 1 < args.Length:
                    language = args[++i];
                    if (language is not ("English" or "Japanese" or "Korean"))
                    {
                        error = $"unknown language '{language}'";
                        return false;
                    }
                    break;
                case "--enemy" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], out enemy) || enemy < 1)
                    {
                        error = $"--enemy needs a positive whole number, not '{args[i]}'";
                        return false;
                    }
                    break;
                case "--away" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], out away) || away < 0)
                    {
                        error = $"--away needs a whole number of minutes, not '{args[i]}'";
                        return false;
                    }
                    break;
                case "--launched" when i + 1 < args.Length:
                    if (!double.TryParse(args[++i], System.Globalization.NumberStyles.Float,
                            System.Globalization.CultureInfo.InvariantCulture, out launched) || launched < 0 || launched > 100000)
                    {
                        error = $"--launched needs a number of hours, not '{args[i]}'";
                        return false;
                    }
                    break;
                case "--quiet":
                    quiet = true;
                    break;
                case "--boss-lesson":
                    break;
                case var arg when arg.StartsWith("--", StringComparison.Ordinal):
                    error = $"unknown option or missing value: '{arg}'";
                    return false;
                default:
                    if (dir.Length > 0)
                    {
                        error = "only one data folder may be given";
                        return false;
                    }
                    dir = args[i];
                    break;
            }
        }
        if (dir.Length == 0) error = "the data folder is missing";
        return error == null;
    }
}
