using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>One run a player process is handed: a player on a seed, its files written to a folder.</summary>
internal sealed record LabJob(PlayerProfile Profile, int Seed, string Folder)
{
    /// <summary>The line a player process reads: seed, player and folder, tab-separated (a folder may hold spaces).</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Seed}\t{Profile.Describe()}\t{Folder}");

    /// <summary>A line of <see cref="ToLine"/> read back; null and an error otherwise.</summary>
    public static LabJob? Parse(string line, out string? error)
    {
        error = null;
        string[] parts = line.Split('\t');
        if (parts.Length != 3 || parts[2].Length == 0 ||
            !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            error = $"cannot read the run \"{line}\"";
            return null;
        }
        var profile = PlayerProfile.Parse(parts[1], out error);
        return profile == null ? null : new LabJob(profile, seed, parts[2]);
    }
}
