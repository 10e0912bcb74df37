/*
 * Builds the Markdown report for the runs of one seed. Write lays out the player table, the
 * profiles and the walls, then asks EliteBosses, FirstPrestige and Away for one finished bullet
 * each, and lists logged errors if there are any. Those three work only from the recorded fights,
 * prestiges and samples, and return a plain sentence when there is nothing to tell. Samples must
 * be in time order, since the last one is read as the end of the run. Milestones and Time also
 * serve SeedsSummary, so a change to either shows in both reports.
 */
using System.Globalization;
using System.Text;

namespace Zizudaz.Balance;

/// <summary>The lab's Markdown summary: milestones, walls with their reasons, and the three findings a designer should see at once.</summary>
internal static class Summary
{
    /// <summary>
    /// Header, separator and row loops all walk this array, so a new entry adds a matching column
    /// in both reports.
    /// </summary>
    internal static readonly int[] Milestones = { 10, 100, 300, 500, 1000, 2000 };

    /// <summary>
    /// An empty list of runs still gives a whole report, with bare tables and the "none" sentences.
    /// A run that is present needs at least one sample and one level entry, or the last-element
    /// reads throw.
    /// </summary>
    public static string Write(IReadOnlyList<RunFiles> runs, double hours, int seed)
    {
        var c = CultureInfo.InvariantCulture;
        var md = new StringBuilder();
        md.AppendLine("# Balance lab");
        md.AppendLine();
        md.AppendLine(string.Create(c, $"{runs.Count} players, {hours:G} h of device time each, seed {seed}, " +
            $"played in {runs.Sum(r => r.RealSeconds):F1} s of real time."));
        md.AppendLine();
        md.Append("| player | open h | real s |");
        foreach (int m in Milestones) md.Append(c, $" level {m} |");
        md.AppendLine(" first prestige | highest | fights won/lost | rewarded ads | faults |");
        md.Append("|---|---|---|");
        foreach (int _ in Milestones) md.Append("---|");
        md.AppendLine("---|---|---|---|---|");
        foreach (var run in runs)
        {
            md.Append(c, $"| {run.Name} | {run.PlayedHours:F1} | {run.RealSeconds:F1} |");
            foreach (int m in Milestones) md.Append($" {Time(run.HoursTo(m))} |");
            var last = run.Samples[^1];
            md.AppendLine(c, $" {(run.Prestiges.Count == 0 ? "—" : Time(run.Prestiges[0].Hours))} | {run.Levels[^1].Level} | " +
                $"{last.FightsWon}/{last.FightsLost} | {last.RewardedAds} | {run.Faults + run.Errors.Count} |");
        }
        md.AppendLine();
        md.AppendLine("Times are device time from the first launch (hours:minutes), the game open or closed.");
        md.AppendLine();
        foreach (var run in runs) md.AppendLine($"- **{run.Name}**: `{run.Profile}`");
        md.AppendLine();

        md.AppendLine("## Walls (a level held for more than an hour)");
        md.AppendLine();
        if (runs.All(r => r.Walls.Count == 0)) md.AppendLine("None.");
        else
        {
            md.AppendLine("| player | level | from | for | open | fights (won) | what the lab sees |");
            md.AppendLine("|---|---|---|---|---|---|---|");
            foreach (var run in runs)
                foreach (var w in run.Walls)
                    md.AppendLine(c, $"| {run.Name} | {w.Level} | {Time(w.FromHours)} | {Time(w.ForHours)} | {Time(w.PlayedHours)} | {w.Fights} ({w.Won}) | {w.Reason} |");
        }
        md.AppendLine();

        md.AppendLine("## At a glance");
        md.AppendLine();
        md.AppendLine(EliteBosses(runs));
        md.AppendLine(FirstPrestige(runs));
        md.AppendLine(Away(runs));
        if (runs.Any(r => r.Errors.Count > 0))
        {
            md.AppendLine();
            md.AppendLine("## Failures logged");
            foreach (var run in runs)
                foreach (string e in run.Errors) md.AppendLine($"- {run.Name}: {e}");
        }
        return md.ToString();
    }

    /// <summary>Bosses from 300 on: tries and wins with the board's best monster short of the hundred's need, and with it met.</summary>
    private static string EliteBosses(IReadOnlyList<RunFiles> runs)
    {
        // Fights of all players are pooled here, so the figures are not per player.
        var late = runs.SelectMany(r => r.Fights).Where(f => f.Boss >= 300).ToList();
        if (late.Count == 0) return "- **Bosses from level 300**: no player fought one in this run.";
        var shortOf = late.Where(f => f.Best < f.Need).ToList();
        var met = late.Where(f => f.Best >= f.Need).ToList();
        // The empty case must come first, because Min and Max throw on an empty list.
        string Line(List<FightRecord> fights) => fights.Count == 0
            ? "no fights"
            : string.Create(CultureInfo.InvariantCulture,
                $"{fights.Count(f => f.Won)} won of {fights.Count} (health {fights.Min(f => f.Health):F0}–{fights.Max(f => f.Health):F0}, at most {fights.Max(f => f.Hits)} hits landed)");
        // Groups the fights by how many levels the best monster fell short, with everything from 4
        // up in one group: need 10 and best 3 is 7 short and lands under "4 or more". The smallest
        // key is above zero since shortOf holds only fights below the need, and a group is never
        // empty, so Min and Max are fine here.
        var byShortfall = shortOf.GroupBy(f => Math.Min(f.Need - f.Best, 4)).OrderBy(g => g.Key)
            .Select(g => $"{(g.Key == 4 ? "4 or more" : g.Key.ToString(CultureInfo.InvariantCulture))} short: {g.Count(f => f.Won)} won of {g.Count()}, health {g.Min(f => f.Health):F0}–{g.Max(f => f.Health):F0}");
        string detail = shortOf.Count == 0 ? "" : " (" + string.Join("; ", byShortfall) + ")";
        return "- **Bosses from level 300** need a best monster on the board: short of it, " + Line(shortOf) + detail +
            "; with it, " + Line(met) + ".";
    }

    /// <summary>The first prestige: when, for how many points, and how far the replay that followed came.</summary>
    private static string FirstPrestige(IReadOnlyList<RunFiles> runs)
    {
        var parts = new List<string>();
        foreach (var run in runs)
        {
            if (run.Prestiges.Count == 0) continue;
            var first = run.Prestiges[0];
            // Without a second prestige the replay runs to the last sample.
            double until = run.Prestiges.Count > 1 ? run.Prestiges[1].Hours : run.Samples[^1].Hours;
            // The run after the first prestige, up to the second one or the end.
            var replay = run.Samples.Where(s => s.Hours > first.Hours && s.Hours <= until).ToList();
            // The earliest sample at or above the level the prestige was taken from; null when the
            // replay never got that far.
            var back = replay.FirstOrDefault(s => s.Level >= first.FromLevel);
            // The empty replay is tested first because Max in the last branch would throw on it.
            // Example: a prestige at 10 h from level 300, with level 300 seen again at 14.5 h,
            // reads "back at level 300 after 4:30".
            string outcome = replay.Count == 0 ? "the span ended there"
                : back != null ? $"back at level {first.FromLevel} after {Time(back.Hours - first.Hours)}"
                : $"the next run came to level {replay.Max(s => s.Level)} in {Time(until - first.Hours)}" +
                    (run.Prestiges.Count > 1 ? " before the next prestige" : " (to the end of the span)");
            parts.Add(string.Create(CultureInfo.InvariantCulture,
                $"{run.Name} took it at {Time(first.Hours)} from level {first.FromLevel} for {first.Points} points (+{first.Points} % income); {outcome}"));
        }
        return parts.Count == 0
            ? "- **First prestige**: no player took one in this run."
            : "- **First prestige**: " + string.Join("; ", parts) + ".";
    }

    /// <summary>Levels gained while the game was closed, against levels gained while it was open.</summary>
    private static string Away(IReadOnlyList<RunFiles> runs)
    {
        var parts = new List<string>();
        foreach (var run in runs)
        {
            int away = 0, open = 0;
            // Device time less open time is the time the game was closed.
            double awayHours = run.Samples[^1].Hours - run.Samples[^1].PlayedHours;
            // Compares neighbouring samples, so it starts at the second one; a run with a single
            // sample gains nothing on either side.
            for (int i = 1; i < run.Samples.Count; i++)
            {
                var (a, b) = (run.Samples[i - 1], run.Samples[i]);
                // A drop in the highest level counts as no gain instead of cancelling earlier
                // gains.
                int gained = Math.Max(0, b.HighestLevel - a.HighestLevel);
                // A step counts as away only if the open time stood still; the small margin
                // absorbs floating-point noise. From 5 h to 13 h with open time fixed at 2 h and
                // the level going from 40 to 43, 3 levels go to away. A step with any real play in
                // it goes wholly to open.
                if (b.PlayedHours - a.PlayedHours < 1e-6)
                {
                    away += gained;
                }
                else open += gained;
            }
            // A player who never closed the game is left out of the sentence.
            if (awayHours <= 0) continue;
            parts.Add(string.Create(CultureInfo.InvariantCulture,
                $"{run.Name} gained {away} levels in {awayHours:F1} h away and {open} in {run.PlayedHours:F1} h open"));
        }
        return parts.Count == 0
            ? "- **Away**: no player closed the game in this run."
            : "- **Away**: " + string.Join("; ", parts) + " (offline earnings pay coins only).";
    }

    /// <summary>
    /// Null, meaning never reached, prints as a dash. Hours do not wrap at a day: 30.5 gives
    /// "30:30".
    /// </summary>
    internal static string Time(double? hours)
    {
        if (hours is not double h) return "—";
        // Rounding to whole minutes before splitting keeps the minutes below 60: 1.9999 h becomes
        // 120 minutes and prints "2:00", not "1:60".
        int minutes = (int)Math.Round(h * 60);
        return $"{minutes / 60}:{minutes % 60:D2}";
    }
}
