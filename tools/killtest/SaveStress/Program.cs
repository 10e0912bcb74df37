using System.Diagnostics;
using System.Globalization;
using Zizudaz.Desktop;
using Zizudaz.Engine;
using Zizudaz.SaveStress;

// write DIR         save forever, one generation per flush, continuing from what DIR holds
// verify DIR [MIN]  load DIR's save once and judge it; exit 0 good, 2 broken, 3 no save
// game-kill DIR GAME MOMENT SEED   run the game on DIR and SIGKILL it at that moment of a save (GameKill.Moments)
// judge DIR [MIN_STARTS] [MIN_MONSTERS]  load DIR's save with the game's own loader; exit 0 good, 2 broken, 3 no save
// moments DIR       list the moments game-kill aims at
// chest-play DIR SEED PURCHASES  play headless, buying chest packs and opening them, until PURCHASES are paid out
// chest-judge DIR   judge the purchases and chests of DIR; exit 0 good, 2 not
// bench DIR [N]     time N flushes of a typical save (three XML texts, ~10 KB)
if (args.Length < 2) return Usage();
Platform.Log = new StderrLog();
string dir = Path.GetFullPath(args[1]);
Directory.CreateDirectory(dir);
string savePath = Path.Combine(dir, "stress.sav");

switch (args[0])
{
    case "write":
    {
        var store = new FileKeyValueStore(savePath);
        long generation = StressSave.Check(key => store.HasKey(key) ? store.GetString(key) : null) ?? 0;
        Console.WriteLine($"start {generation} {store.Source}");
        while (true)
        {
            generation++;
            foreach (string key in StressSave.Keys) store.SetString(key, StressSave.Value(key, generation));
            store.SetString(StressSave.GenerationKey, generation.ToString(CultureInfo.InvariantCulture));
            store.Flush();
        }
    }
    case "verify":
    {
        long minimum = args.Length > 2 ? long.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        var before = Directory.GetFiles(dir, "*.corrupt-*").Length;
        var store = new FileKeyValueStore(savePath);
        bool keptAside = Directory.GetFiles(dir, "*.corrupt-*").Length > before;
        if (store.Source == SaveSource.None && !keptAside)
        {
            Console.WriteLine("nosave");
            return 3;
        }
        long? generation = StressSave.Check(key => store.HasKey(key) ? store.GetString(key) : null);
        // A kill never damages a file in this scheme, so anything kept aside is a broken save too.
        if (generation == null || generation < minimum || keptAside)
        {
            Console.WriteLine($"broken source={store.Source} generation={generation?.ToString(CultureInfo.InvariantCulture) ?? "-"} min={minimum} keptAside={keptAside}");
            return 2;
        }
        Console.WriteLine($"ok {generation} {store.Source}");
        return 0;
    }
    case "game-kill":
    {
        if (args.Length < 5 || Array.IndexOf(GameKill.Moments, args[3]) < 0) return Usage();
        return GameKill.Run(dir, Path.GetFullPath(args[2]), args[3], int.Parse(args[4], CultureInfo.InvariantCulture));
    }
    case "chest-play":
    {
        if (args.Length < 4) return Usage();
        return ChestPlay.Run(dir, int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
    }
    case "chest-judge":
        return ChestPlay.Judge(dir);
    case "moments":
        Console.WriteLine(string.Join(' ', GameKill.Moments));
        return 0;
    case "judge":
    {
        int minimumStarts = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        int minimumMonsters = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 0;
        return GameJudge.Run(dir, minimumStarts, minimumMonsters);
    }
    case "bench":
    {
        int count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 200;
        var store = new FileKeyValueStore(savePath);
        store.SetString("warm-up", "1");
        store.Flush();
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            // ~10 KB in all: the game record dominates, as in a real save.
            store.SetString(StressSave.Keys[0], new string('t', 200) + i);
            store.SetString(StressSave.Keys[1], new string('s', 600) + i);
            store.SetString(StressSave.Keys[2], new string('g', 9200) + i);
            long start = Stopwatch.GetTimestamp();
            store.Flush();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"flush of {new FileInfo(savePath).Length} bytes x{count}: median {times[count / 2]:F2} ms, p95 {times[count * 95 / 100]:F2} ms, max {times[^1]:F2} ms"));
        return 0;
    }
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: SaveStress write|verify|game-kill|judge|chest-play|chest-judge|bench DIR [args]");
    return 64;
}
