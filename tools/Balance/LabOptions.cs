using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>The lab's command line.</summary>
internal sealed class LabOptions
{
    public double Hours { get; private set; } = 10;
    public List<PlayerProfile> Players { get; } = new();
    public int Seed { get; private set; } = 1;
    public double SampleMinutes { get; private set; } = 5;
    public string Out { get; private set; } = "balance-out";
    public bool Child { get; private set; }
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
            if (arg == "--child")
            {
                o.Child = true;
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
        if (o.Players.Count == 0) o.Players.AddRange(PlayerProfile.Presets);
        if (o.Child && o.Players.Count != 1)
        {
            error = "a player process plays one player";
            return null;
        }
        return o;
    }
}
