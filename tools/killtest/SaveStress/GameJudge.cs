using Zizudaz.Core;
using Zizudaz.Desktop;
using Zizudaz.Engine;

namespace Zizudaz.SaveStress;

/// <summary>
/// Judges what a killed game left, with the game's own loader, on a copy of its folder (the judge must change
/// nothing the next run starts from): the save opens from a good copy, every record reads without a value lost or
/// clamped, the board is still there, and the count of starts, saved at each start, never went back.
/// </summary>
internal static class GameJudge
{
    /// <summary>Exit 0 good (prints "ok STARTS SOURCE"), 2 broken, 3 no save.</summary>
    public static int Run(string folder, int minimumStarts, int minimumMonsters)
    {
        string copy = Directory.CreateTempSubdirectory("zizudaz-judge-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(folder, DataFolder.SaveFileName + "*"))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            int asideBefore = Directory.GetFiles(copy, "*.corrupt-*").Length;

            var log = new ListDebugLog();
            Platform.Log = log;
            var store = new FileKeyValueStore(Path.Combine(copy, DataFolder.SaveFileName));
            bool keptAside = Directory.GetFiles(copy, "*.corrupt-*").Length > asideBefore;
            if (store.Source == SaveSource.None && !keptAside)
            {
                Console.WriteLine("nosave");
                return 3;
            }
            Platform.Store = store;
            _ = new GameHost();
            var game = Progress.game;
            // Loading counts this start as well; the stored count is one less.
            int starts = game.CountOfAdsOpens - 1;
            int monsters = game.Slots.Count(slot => slot.MonsterLevel >= 1);
            var problems = log.Errors.Where(line => line.StartsWith("[Progress]", StringComparison.Ordinal)).ToList();
            if (keptAside) problems.Add("a copy was damaged");
            if (game.Slots.Count != Progress.SlotCount) problems.Add($"{game.Slots.Count} cells");
            if (monsters < minimumMonsters) problems.Add($"{monsters} monsters, expected at least {minimumMonsters}");
            if (starts < minimumStarts) problems.Add($"the count of starts went back from {minimumStarts} to {starts}");
            if (problems.Count > 0)
            {
                Console.WriteLine($"broken source={store.Source}: {string.Join("; ", problems)}");
                return 2;
            }
            Console.WriteLine($"ok {starts} {store.Source} {monsters}");
            return 0;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
