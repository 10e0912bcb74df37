using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>The lab's command line.</summary>
internal sealed class LabOptions
{
    public double Hours { get; private set; } = 10;
    public List<PlayerProfile> Players { get; } = new();
    public int Seed { get; private set; } = 1;
    /// <summary>How many seeds are played, from <see cref="Seed"/> on: each is a lab run of its own.</summary>
    public int Seeds { get; private set; } = 1;
    /// <summary>Player processes at once; each plays run after run. Null: one per core, no more than there are runs.</summary>
    public int? Jobs { get; private set; }
    public double SampleMinutes { get; private set; } = 5;
    public string Out { get; private set; } = "balance-out";
    /// <summary>A player process: it plays the runs its parent hands it, one after another.</summary>
    public bool Worker { get; private set; }
    public bool ShowHelp { get; private set; }

    public static LabOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new LabOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                o.ShowHelp = true;
                continue;
            }
            if (arg == "--worker")
            {
                o.Worker = true;
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{arg} needs a value";
                return null;
            }
            string value = args[++i];
            switch (arg)
            {
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double h) && h > 0 && h <= 100_000:
                    o.Hours = h;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s):
                    o.Seed = s;
                    break;
                case "--seeds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 100_000:
                    o.Seeds = n;
                    break;
                case "--jobs" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int j) && j is >= 1 and <= 1024:
                    o.Jobs = j;
                    break;
                case "--sample" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m >= 0.5:
                    o.SampleMinutes = m;
                    break;
                case "--out" when value.Length > 0:
                    o.Out = value;
                    break;
                case "--player":
                    var profile = PlayerProfile.Parse(value, out error);
                    if (profile == null) return null;
                    if (o.Players.Any(p => p.Name == profile.Name))
                    {
                        error = $"two players named {profile.Name}";
                        return null;
                    }
                    o.Players.Add(profile);
                    break;
                default:
                    error = $"cannot read {arg} {value}";
                    return null;
            }
        }
        // A player process is handed its players one run at a time.
        if (o.Players.Count == 0 && !o.Worker) o.Players.AddRange(PlayerProfile.Presets);
        return o;
    }
}
