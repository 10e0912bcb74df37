/*
 * Reads the text files of one finished run back into typed records. Load takes the key=value lines
 * of the run summary and the rows of five CSV files, whose columns it finds by position, so a
 * change to the column order in Recorder has to be matched here. The lists are filled before Load
 * returns, and a missing file, missing required key or malformed number throws instead of giving a
 * partial result.
 */
using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>A row of a player's CSV.</summary>
internal sealed record Sample(
    double Hours, double PlayedHours, int Level, int HighestLevel, int BestMonster, double Coins, long Crystals,
    int PrestigePoints, int Prestiges, int FightsWon, int FightsLost, int RewardedAds);

/// <summary>One player's files read back: the parent process draws and sums up from these alone.</summary>
internal sealed class RunFiles
{
    public required string Name { get; init; }
    public required string Profile { get; init; }
    public required double PlayedHours { get; init; }
    public required double RealSeconds { get; init; }
    public required int Faults { get; init; }
    /// <summary>
    /// Holds at most ten messages, because PlayerRun.Write stores no more than that.
    /// </summary>
    public required IReadOnlyList<string> Errors { get; init; }
    public required IReadOnlyList<Sample> Samples { get; init; }
    public required IReadOnlyList<(int Level, double Hours)> Levels { get; init; }
    public required IReadOnlyList<FightRecord> Fights { get; init; }
    public required IReadOnlyList<WallRecord> Walls { get; init; }
    public required IReadOnlyList<PrestigeRecord> Prestiges { get; init; }

    public static RunFiles Load(string folder, string name)
    {
        string P(string suffix) => Path.Combine(folder, name + suffix);
        // Splits at the first equals sign only, since the profile text has more of them:
        // "profile=active:turn=2-5" keeps "active:turn=2-5" whole.
        var run = File.ReadAllLines(P("-run.txt"))
            .Select(l => l.Split('=', 2)).Where(p => p.Length == 2).ToList();
        string Get(string key) => run.First(p => p[0] == key)[1];
        // Sample columns 7 to 9 and those after 14 are left out. Numbers come back as rounded in
        // the files, so hours with four decimals are exact to about 0.36 s.
        return new RunFiles
        {
            Name = name,
            Profile = Get("profile"),
            PlayedHours = D(Get("played_hours")),
            RealSeconds = D(Get("real_seconds")),
            Faults = int.Parse(Get("faults"), CultureInfo.InvariantCulture),
            Errors = run.Where(p => p[0] == "error").Select(p => p[1]).ToList(),
            Samples = Rows(P(".csv")).Select(r => new Sample(D(r[0]), D(r[1]), I(r[2]), I(r[3]), I(r[4]), D(r[5]),
                long.Parse(r[6], CultureInfo.InvariantCulture), I(r[10]), I(r[11]), I(r[12]), I(r[13]), I(r[14]))).ToList(),
            Levels = Rows(P("-levels.csv")).Select(r => (I(r[0]), D(r[1]))).ToList(),
            Fights = Rows(P("-fights.csv")).Select(r => new FightRecord(D(r[0]), I(r[1]), r[2] == "1", (float)D(r[3]), I(r[4]),
                I(r[5]), I(r[6]), r[7] == "1", I(r[8]))).ToList(),
            Walls = Rows(P("-walls.csv")).Select(r => new WallRecord(I(r[0]), D(r[1]), D(r[2]), D(r[3]), I(r[4]), I(r[5]),
                string.Join(",", r.Skip(6)).Trim('"'))).ToList(),
            Prestiges = Rows(P("-prestiges.csv")).Select(r => new PrestigeRecord(D(r[0]), I(r[1]), I(r[2]))).ToList(),
        };
    }

    /// <summary>Device hours at which the run first reached <paramref name="level"/>, or null.</summary>
    public double? HoursTo(int level)
    {
        // Levels are stored in ascending order without gaps, so the first match is also the
        // earliest time.
        foreach (var (l, h) in Levels)
        {
            if (l >= level) return h;
        }
        return null;
    }

    /// <summary>
    /// Skips the header and splits at every comma, quoted or not, which is why Load rejoins a
    /// wall's reason from column 6 on.
    /// </summary>
    private static IEnumerable<string[]> Rows(string path) => File.ReadLines(path).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(','));
    /// <summary>
    /// The Float style accepts exponents, which the coins column needs, as in 1.2500E+006.
    /// </summary>
    private static double D(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
    private static int I(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
