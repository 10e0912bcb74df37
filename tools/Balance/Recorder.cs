/*
 * Gathers the history of one simulated run in memory and writes it out as five CSV files. Game
 * events open and close the fight records, while Observe, called from the run loop, polls the
 * saved progress for new levels, changes of level and rows that are due. Attach has to come before
 * play and again after each relaunch, and Finish has to come before WriteFiles, or the last stay
 * is missing from the walls. Times are device time, which also runs while the game is closed;
 * played time is kept beside it where both matter.
 */
using System.Globalization;
using System.Text;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Balance;

/// <summary>One boss fight as the lab saw it: the boss, its health against the hits the board landed, and the board's best monster against the hundred's need.</summary>
internal sealed record FightRecord(double Hours, int Boss, bool Elite, float Health, int Best, int Need, int Hits, bool Won, int Taps);

/// <summary>A prestige the player took: when, from which level, and the points it then held.</summary>
internal sealed record PrestigeRecord(double Hours, int FromLevel, int Points);

/// <summary>A level the run stood at for longer than <see cref="Recorder.WallSeconds"/> (device time, the game open or not).</summary>
internal sealed record WallRecord(int Level, double FromHours, double ForHours, double PlayedHours, int Fights, int Won, string Reason);

/// <summary>
/// What a lab run writes down: a row of the saved progress every few game minutes, every boss fight (heard through
/// the game's moments), the time each new highest level was first reached, and the walls.
/// </summary>
internal sealed class Recorder
{
    /// <summary>
    /// A stay of exactly this length already counts, since CloseStay drops only shorter ones.
    /// </summary>
    public const double WallSeconds = 3600;

    private readonly LabWorld world;
    private readonly double sampleSeconds;
    private readonly StringBuilder samples = new();
    private readonly List<FightRecord> fights = new();
    private readonly List<WallRecord> walls = new();
    private readonly List<PrestigeRecord> prestiges = new();
    private readonly List<(int Level, double Hours, double PlayedHours)> firstReached = new();
    /// <summary>
    /// Device second of the next row due; it starts at 0, so the first Observe writes the row for
    /// hour 0.
    /// </summary>
    private double nextSample;
    private int fightTapsAtStart;
    /// <summary>
    /// Set between a fight's start and end events, null otherwise. A new start replaces a fight
    /// whose end was never heard, and that fight then reaches no file.
    /// </summary>
    private FightRecord? running;
    /// <summary>
    /// Stays 0 until Observe first sees a level, which keeps CloseStay from recording a stay that
    /// never began.
    /// </summary>
    private int levelNow;
    private double levelSince;
    private double playedSince;

    public Recorder(LabWorld world, double sampleMinutes)
    {
        this.world = world;
        sampleSeconds = sampleMinutes * 60;
        samples.AppendLine("hours,played_hours,level,highest_level,best_monster,coins,crystals,spawn_level,spawn_speed," +
            "capacity,prestige_points,prestiges,fights_won,fights_lost,rewarded_ads,interstitials,faults");
    }

    public IReadOnlyList<FightRecord> Fights => fights;
    public IReadOnlyList<WallRecord> Walls => walls;
    public IReadOnlyList<PrestigeRecord> PrestigeLog => prestiges;

    public void NotePrestige(int fromLevel, int points) => prestiges.Add(new PrestigeRecord(Hours, fromLevel, points));
    public IReadOnlyList<(int Level, double Hours, double PlayedHours)> FirstReached => firstReached;
    /// <summary>
    /// Running total that the run loop copies in after each player step; a fight's taps are the
    /// difference between two readings.
    /// </summary>
    public int Taps { get; set; }
    public int Prestiges { get; set; }
    public int Won { get; private set; }
    public int Lost { get; private set; }

    private double Hours => world.Clock.Seconds / 3600.0;

    /// <summary>Listens to the game's moments of this launch (a new launch has new events).</summary>
    public void Attach()
    {
        EnemyManager.OnBossFightStarted += OnFightStarted;
        BossManager.OnBossDefeated += e => EndFight(won: true);
        BossManager.OnBossLost += e => EndFight(won: false);
    }

    /// <summary>Once a frame: new highest levels, the level's stay, and the rows that are due.</summary>
    public void Observe()
    {
        var game = Progress.game;
        // Adds each level passed since the last look, so the list has no gaps: with 4 as the last
        // entry and a highest level of 7, it adds 5, 6 and 7, all at the same time.
        while (firstReached.Count == 0 ? game.HighestLevel >= 1 : game.HighestLevel > firstReached[^1].Level)
        {
            int level = firstReached.Count == 0 ? 1 : firstReached[^1].Level + 1;
            firstReached.Add((level, Hours, world.PlayedSeconds / 3600.0));
        }
        if (game.CurrentEnemy != levelNow)
        {
            // Has to run before the fields below are overwritten, because it measures the old stay
            // from them. A drop in level ends a stay just as a rise does.
            CloseStay();
            levelNow = game.CurrentEnemy;
            levelSince = world.Clock.Seconds;
            playedSince = world.PlayedSeconds;
        }
        // When the clock jumps over closed time, several rows fall due at once and all show the
        // state seen now: with 5-minute samples, a jump of an hour gives 12 rows. The sample step
        // must be above zero for this loop to end.
        while (world.Clock.Seconds >= nextSample)
        {
            Sample();
            nextSample += sampleSeconds;
        }
    }

    /// <summary>The run is over: a stay still going counts as a wall when it is long enough.</summary>
    public void Finish() => CloseStay();

    private void CloseStay()
    {
        double stay = world.Clock.Seconds - levelSince;
        if (levelNow == 0 || stay < WallSeconds) return;
        // A fight belongs to the stay when its boss number is one above the level and it started
        // no earlier than the stay: level 49 gathers the fights with boss 50.
        var at = fights.Where(f => f.Boss == levelNow + 1 && f.Hours * 3600 >= levelSince).ToList();
        walls.Add(new WallRecord(levelNow, levelSince / 3600, stay / 3600, (world.PlayedSeconds - playedSince) / 3600,
            at.Count, at.Count(f => f.Won), Reason(levelNow, at)));
    }

    private static string Reason(int level, List<FightRecord> at)
    {
        if (!GameSettings.IsBossLevel(level)) return "regular enemies only";
        if (at.Count == 0) return "the boss was never fought";
        // The last fight alone decides the boss kind and the seconds quoted, while hits and health
        // are summed up over the whole stay.
        var last = at[^1];
        string kind = last.Elite ? "elite boss" : "boss";
        int seconds = last.Elite ? 30 : 20;
        // Sorted so that the middle index gives the median and the last the maximum. An even count
        // takes the upper middle: 10, 14, 20, 30 gives 20.
        var hits = at.Select(f => f.Hits).Order().ToList();
        string landed = $"{hits[hits.Count / 2]} hits landed in its {seconds} s (at most {hits[^1]})";
        var shortOf = at.Where(f => f.Best < f.Need).ToList();
        if (shortOf.Count == 0)
            return $"{kind} {last.Boss}: health {at.Min(f => f.Health):F0}-{at.Max(f => f.Health):F0} against {landed}";
        // Fights with the same factor collapse into one entry, so the text lists each distinct
        // factor once, in ascending order.
        string factors = string.Join(" or ", shortOf.Select(f => BossLevelTable.HealthFactor(f.Best, f.Need)).Distinct().Order().Select(f => "x" + f));
        return $"{kind} {last.Boss}: {shortOf.Count} of {at.Count} fights with the best monster short of the {shortOf[^1].Need} needed " +
            $"(health {factors}: {shortOf.Min(f => f.Health):F0}-{shortOf.Max(f => f.Health):F0}), " +
            $"{shortOf.Count(f => f.Won)} of them won; {landed}";
    }

    private void OnFightStarted(BossFightStarted e)
    {
        int best = 0;
        foreach (var m in GameplayManager.Instance.Monsters) best = Math.Max(best, m.MonsterLevel);
        int need = 0;
        // Integer division rounds the boss number down to its hundred, so 250 looks up 200. Below
        // the first key, or without a boss object, need stays 0 and Reason cannot count the fight
        // as short.
        if (EnemyManager.Instance.Boss is Boss boss && e.BossNumber >= BossLevelTable.FirstKey)
            need = BossLevelTable.RequiredLevel(boss.BossMonsterLevels, e.BossNumber / 100 * 100);
        // The last three values are only known at the end, so EndFight fills them in on a copy.
        running = new FightRecord(Hours, e.BossNumber, e.IsElite, e.Health, best, need, 0, false, 0);
        fightTapsAtStart = Taps;
    }

    private void EndFight(bool won)
    {
        // An end without a recorded start is ignored, so it changes neither the list nor the won
        // and lost counts.
        if (running == null) return;
        int hits = EnemyManager.Instance.Boss?.Hits ?? 0;
        fights.Add(running with { Hits = hits, Won = won, Taps = Taps - fightTapsAtStart });
        running = null;
        if (won) Won++;
        else Lost++;
    }

    private void Sample()
    {
        var g = Progress.game;
        int best = 0;
        foreach (var slot in g.Slots) best = Math.Max(best, slot.MonsterLevel);
        var c = CultureInfo.InvariantCulture;
        // The row carries the time it was due, not the clock's, which keeps rows evenly spaced
        // even when one call to Observe writes several.
        samples.Append(string.Create(c, $"{nextSample / 3600.0:F4},{world.PlayedSeconds / 3600.0:F4},{g.CurrentEnemy},{g.HighestLevel},{best},"));
        samples.Append(string.Create(c, $"{g.Coins.Value:E4},{g.Crystals},{g.UpgradeSpawnLevel},{g.UpgradeSpawnSpeed},{g.UpgradeMaxAccumulatedSummons},"));
        samples.AppendLine(string.Create(c, $"{g.PrestigePoints},{Prestiges},{Won},{Lost},{world.Ads.RewardedWatched},{world.Ads.InterstitialsSeen},{world.FaultsSoFar}"));
    }

    /// <summary>
    /// The folder must already exist, as PlayerRun.Write ensures; files of the same name are
    /// replaced.
    /// </summary>
    public void WriteFiles(string folder, string name)
    {
        var c = CultureInfo.InvariantCulture;
        File.WriteAllText(Path.Combine(folder, name + ".csv"), samples.ToString());
        var f = new StringBuilder("hours,boss,elite,health,best_monster,need,hits,won,taps\n");
        foreach (var x in fights)
            f.AppendLine(string.Create(c, $"{x.Hours:F4},{x.Boss},{(x.Elite ? 1 : 0)},{x.Health:F0},{x.Best},{x.Need},{x.Hits},{(x.Won ? 1 : 0)},{x.Taps}"));
        File.WriteAllText(Path.Combine(folder, name + "-fights.csv"), f.ToString());
        var l = new StringBuilder("level,hours,played_hours\n");
        foreach (var x in firstReached) l.AppendLine(string.Create(c, $"{x.Level},{x.Hours:F4},{x.PlayedHours:F4}"));
        File.WriteAllText(Path.Combine(folder, name + "-levels.csv"), l.ToString());
        var w = new StringBuilder("level,from_hours,for_hours,played_hours,fights,won,reason\n");
        // The reason can contain commas, so it is quoted and kept as the last column, where
        // RunFiles can join its pieces again.
        foreach (var x in walls)
            w.AppendLine(string.Create(c, $"{x.Level},{x.FromHours:F3},{x.ForHours:F3},{x.PlayedHours:F3},{x.Fights},{x.Won},\"{x.Reason}\""));
        File.WriteAllText(Path.Combine(folder, name + "-walls.csv"), w.ToString());
        var p = new StringBuilder("hours,from_level,points\n");
        foreach (var x in prestiges) p.AppendLine(string.Create(c, $"{x.Hours:F4},{x.FromLevel},{x.Points}"));
        File.WriteAllText(Path.Combine(folder, name + "-prestiges.csv"), p.ToString());
    }
}
