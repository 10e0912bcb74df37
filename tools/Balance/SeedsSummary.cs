/*
 * Builds the Markdown report that compares the same players over several seeds. Write makes one
 * table row per player: it collects that player's run from every seed, then condenses the figures
 * through Times, for moments a run may never reach, or Median, for figures every run has. The
 * milestone columns and the hours:minutes format come from Summary. The text is returned, not
 * saved.
 */
using System.Globalization;
using System.Text;

namespace Zizudaz.Balance;

/// <summary>
/// The summary across seeds: each player's times to the milestones, first prestige and highest level as the median and
/// the range over the seeds, so one lucky or unlucky seed does not pass for the rule.
/// </summary>
internal static class SeedsSummary
{
    /// <summary>
    /// Needs at least one seed, in order: the first and last entries are printed as the ends of the
    /// seed range, without sorting.
    /// </summary>
    public static string Write(IReadOnlyList<(int Seed, IReadOnlyList<RunFiles> Runs)> seeds, LabOptions options, double realSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        var md = new StringBuilder();
        md.AppendLine("# Balance lab across seeds");
        md.AppendLine();
        md.AppendLine(string.Create(c, $"{options.Players.Count} players on {seeds.Count} seeds ({seeds[0].Seed}–{seeds[^1].Seed}), " +
            $"{options.Hours:G} h of device time each, {realSeconds:F1} s of real time in all."));
        md.AppendLine();
        md.Append("| player | open h |");
        foreach (int m in Summary.Milestones) md.Append(c, $" level {m} |");
        md.AppendLine(" first prestige | highest | fights won/lost | faults |");
        md.Append("|---|---|");
        foreach (int _ in Summary.Milestones) md.Append("---|");
        md.AppendLine("---|---|---|---|");
        foreach (var player in options.Players)
        {
            // Single throws when a seed lacks this player or holds the name twice, so every row
            // covers all seeds.
            var runs = seeds.Select(s => s.Runs.Single(r => r.Name == player.Name)).ToList();
            md.Append(c, $"| {player.Name} | {Median(runs.Select(r => r.PlayedHours).ToList()):F1} |");
            foreach (int m in Summary.Milestones) md.Append($" {Times(runs.Select(r => r.HoursTo(m)).ToList())} |");
            // Null marks a run without a prestige; Times leaves it out of the median but counts it
            // in the total.
            var prestige = Times(runs.Select(r => r.Prestiges.Count == 0 ? (double?)null : r.Prestiges[0].Hours).ToList());
            var highest = runs.Select(r => (double)r.Levels[^1].Level).ToList();
            // Only each run's last sample is read, so its fight counts are taken as running
            // totals.
            int won = runs.Sum(r => r.Samples[^1].FightsWon), lost = runs.Sum(r => r.Samples[^1].FightsLost);
            md.AppendLine(c, $" {prestige} | {Median(highest):F0} ({highest.Min():F0}–{highest.Max():F0}) | {won}/{lost} | " +
                $"{runs.Sum(r => r.Faults + r.Errors.Count)} |");
        }
        md.AppendLine();
        md.AppendLine("Times are device time from the first launch (hours:minutes): the median over the seeds that got there, " +
            "their range, and how many of the seeds got there when not all did. Fights and faults are added up over the seeds.");
        md.AppendLine();
        md.AppendLine($"Each seed's files and summary are in seed-{seeds[0].Seed}/ to seed-{seeds[^1].Seed}/ (its charts: the lab " +
            "with --seed S alone); levels.png shows the players' levels on every seed.");
        return md.ToString();
    }

    /// <summary>
    /// For 1.5, null and 2.5 hours this gives "2:00 (1:30–2:30), 2 of 3".
    /// </summary>
    private static string Times(List<double?> hours)
    {
        // OfType drops the nulls, leaving only the seeds that got there.
        var reached = hours.OfType<double>().ToList();
        if (reached.Count == 0) return "—";
        string text = $"{Summary.Time(Median(reached))} ({Summary.Time(reached.Min())}–{Summary.Time(reached.Max())})";
        return reached.Count == hours.Count ? text : text + string.Create(CultureInfo.InvariantCulture, $", {reached.Count} of {hours.Count}");
    }

    /// <summary>
    /// Sorts a copy, so the caller's list keeps its order. An even count averages the middle two:
    /// 3, 1, 2, 10 gives 2.5. An empty list would throw, which is why Times returns early.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
