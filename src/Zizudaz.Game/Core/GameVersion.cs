using System.Reflection;

namespace Zizudaz.Core;

/// <summary>The game's version, as the build stamped it (one number for every assembly and the release archives).</summary>
public static class GameVersion
{
    /// <summary>"1.2.3": the informational version without any build suffix.</summary>
    public static readonly string Text = Read();

    private static string Read()
    {
        string? stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped)) return "0.0.0";
        int plus = stamped.IndexOf('+');
        return plus < 0 ? stamped : stamped[..plus];
    }

    /// <summary>
    /// Compares two versions part by part as numbers ("1.10.0" is newer than "1.9.2"); a missing part counts as 0
    /// and a part that is not a number as newer than any number, so an unreadable version is never taken for an old one.
    /// </summary>
    public static int Compare(string a, string b)
    {
        string[] left = a.Split('.'), right = b.Split('.');
        for (int i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            long x = Part(left, i), y = Part(right, i);
            if (x != y) return x.CompareTo(y);
        }
        return 0;
    }

    private static long Part(string[] parts, int i)
    {
        if (i >= parts.Length) return 0;
        return long.TryParse(parts[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long n)
            ? n : long.MaxValue;
    }
}
