/*
 * Turns the recorded runs of simulated players into PNG line, dot and bar charts. Each chart
 * method builds its own plot, adds one legend entry per player and hands the plot to Finish, which
 * labels and saves it. The logarithmic charts plot log10 of their values on an ordinary axis, and
 * LogAxis turns the tick labels back into amounts, so the two steps belong together. WriteAll
 * draws one set of runs, while LevelsAcrossSeeds sums up several; both write levels.png, so in a
 * shared folder the later call replaces the earlier chart.
 */
using ScottPlot;

namespace Zizudaz.Balance;

/// <summary>The lab's PNG charts, every player on each: level against time, coins on a log scale, time per level, fights lost per hundred levels.</summary>
internal static class Charts
{
    private const int Width = 1000;
    private const int Height = 600;

    public static void WriteAll(IReadOnlyList<RunFiles> runs, string folder)
    {
        Levels(runs, Path.Combine(folder, "levels.png"));
        Coins(runs, Path.Combine(folder, "coins.png"));
        TimePerLevel(runs, Path.Combine(folder, "time-per-level.png"));
        FightsLost(runs, Path.Combine(folder, "fights-lost.png"));
    }

    private static void Levels(IReadOnlyList<RunFiles> runs, string path)
    {
        var plot = new Plot();
        foreach (var run in runs)
        {
            var line = plot.Add.ScatterLine(run.Samples.Select(s => s.Hours).ToArray(), run.Samples.Select(s => (double)s.Level).ToArray());
            line.LegendText = run.Name;
            line.LineWidth = 2;
        }
        Finish(plot, "Enemy level", "hours (device time)", "level", path);
    }

    /// <summary>Each player's enemy level against time over several seeds: the median, and the range shaded.</summary>
    public static void LevelsAcrossSeeds(IReadOnlyList<(int Seed, IReadOnlyList<RunFiles> Runs)> seeds, IReadOnlyList<string> players, string folder)
    {
        var plot = new Plot();
        for (int p = 0; p < players.Count; p++)
        {
            // Each seed must hold exactly one run for each player name; Single throws on a missing
            // or doubled one.
            var runs = seeds.Select(s => s.Runs.Single(r => r.Name == players[p])).ToList();
            // Seeds are compared row by row, so the rows are cut to the shortest run. The hours
            // come from the first seed alone, which fits only if row i stands for the same time in
            // each run.
            int rows = runs.Min(r => r.Samples.Count);
            double[] xs = runs[0].Samples.Take(rows).Select(s => s.Hours).ToArray();
            // One sorted array of levels per row, which makes the first element the lowest, the
            // last the highest and the middle one the median. With five seeds the median is index
            // 2; with four it is also index 2, the upper of the two middle values.
            var levels = Enumerable.Range(0, rows).Select(i => runs.Select(r => (double)r.Samples[i].Level).Order().ToArray()).ToList();
            // The colour is picked by player index and set on both the band and the line, so that
            // they match.
            var color = plot.Add.Palette.GetColor(p);
            var range = plot.Add.FillY(xs, levels.Select(l => l[0]).ToArray(), levels.Select(l => l[^1]).ToArray());
            range.FillColor = color.WithAlpha(0.2);
            range.LineWidth = 0;
            var median = plot.Add.ScatterLine(xs, levels.Select(l => l[l.Length / 2]).ToArray());
            median.LegendText = players[p];
            median.LineWidth = 2;
            median.Color = color;
        }
        Finish(plot, $"Enemy level on {seeds.Count} seeds (median, range shaded)", "hours (device time)", "level",
            Path.Combine(folder, "levels.png"));
    }

    private static void Coins(IReadOnlyList<RunFiles> runs, string path)
    {
        var plot = new Plot();
        foreach (var run in runs)
        {
            // Zero coins have no logarithm, so amounts below 1 are drawn as 1, at height 0; 1000
            // coins stand at height 3.
            var line = plot.Add.ScatterLine(run.Samples.Select(s => s.Hours).ToArray(),
                run.Samples.Select(s => Math.Log10(Math.Max(1, s.Coins))).ToArray());
            line.LegendText = run.Name;
            line.LineWidth = 2;
        }
        LogAxis(plot);
        Finish(plot, "Coins in hand (log scale)", "hours (device time)", "coins", path);
    }

    private static void TimePerLevel(IReadOnlyList<RunFiles> runs, string path)
    {
        var plot = new Plot();
        foreach (var run in runs)
        {
            var xs = new List<double>();
            var ys = new List<double>();
            // Starts at 1 because each point needs the entry before it; a run with fewer than two
            // entries adds no points.
            for (int i = 1; i < run.Levels.Count; i++)
            {
                xs.Add(run.Levels[i].Level);
                // Hours become seconds before the logarithm: a gap of 0.5 h is 1800 s, drawn at
                // about 3.26. Anything under a second is drawn as one second.
                ys.Add(Math.Log10(Math.Max(1, (run.Levels[i].Hours - run.Levels[i - 1].Hours) * 3600)));
            }
            var dots = plot.Add.ScatterPoints(xs.ToArray(), ys.ToArray());
            dots.LegendText = run.Name;
            dots.MarkerSize = 4;
        }
        LogAxis(plot);
        Finish(plot, "Time to each new highest level (log scale)", "level", "seconds", path);
    }

    private static void FightsLost(IReadOnlyList<RunFiles> runs, string path)
    {
        var plot = new Plot();
        // Boss 100 is the hundredth level: levels 1-100 make the first group.
        int hundreds = Math.Max(1, runs.SelectMany(r => r.Fights).Select(f => Hundred(f.Boss) + 1).DefaultIfEmpty(1).Max());
        // The bars of one group share 0.8 of the unit between two groups, which leaves a gap
        // between the hundreds.
        double width = 0.8 / runs.Count;
        for (int p = 0; p < runs.Count; p++)
        {
            var bars = new List<Bar>();
            for (int h = 0; h < hundreds; h++)
            {
                int lost = runs[p].Fights.Count(f => !f.Won && Hundred(f.Boss) == h);
                // Centres the players' bars on h. With four players the width is 0.2, so they
                // stand at h - 0.3, h - 0.1, h + 0.1 and h + 0.3, each 0.18 wide.
                bars.Add(new Bar { Position = h + (p - (runs.Count - 1) / 2.0) * width, Value = lost, Size = width * 0.9 });
            }
            var color = plot.Add.Palette.GetColor(p);
            foreach (var bar in bars) bar.FillColor = color;
            var series = plot.Add.Bars(bars);
            series.LegendText = runs[p].Name;
        }
        // The bars stand at 0, 1, 2 and so on, so the ticks are set by hand to name the levels:
        // group 2 reads 201-300.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, hundreds).Select(h => (double)h).ToArray(),
            Enumerable.Range(0, hundreds).Select(h => $"{h * 100 + 1}-{h * 100 + 100}").ToArray());
        // Without a bottom margin the bars stand directly on the axis.
        plot.Axes.Margins(bottom: 0);
        Finish(plot, "Boss fights lost per hundred levels", "levels", "fights lost", path);
    }

    /// <summary>
    /// One is taken off before the whole-number division because levels count from 1: boss 100
    /// gives 0, 101 gives 1 and 250 gives 2.
    /// </summary>
    private static int Hundred(int boss) => (boss - 1) / 100;

    /// <summary>
    /// Expects values that are log10 already. Ticks fall on whole powers only: 3 is labelled as one
    /// thousand written out, while from 4 on the short form is used, such as 1e4.
    /// </summary>
    private static void LogAxis(Plot plot)
    {
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => y < 4 ? Math.Pow(10, y).ToString("N0") : $"1e{y:N0}",
        };
    }

    /// <summary>
    /// Must come last, since the picture is saved here and series added afterwards would be missing
    /// from it.
    /// </summary>
    private static void Finish(Plot plot, string title, string x, string y, string path)
    {
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }
}
