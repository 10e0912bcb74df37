namespace Zizudaz.Combat;

/// <summary>The fight timer's "20s" captions, made once per whole second value so the per-frame update does not allocate.</summary>
public static class BossTimerText
{
    private static readonly string[] cache = new string[61];

    /// <summary>The remaining seconds rounded to the nearest whole number, halves to the even neighbour, then "s".</summary>
    public static string Format(float remainingSeconds)
    {
        int seconds = Math.Max(0, (int)MathF.Round(remainingSeconds, MidpointRounding.ToEven));
        if (seconds >= cache.Length) return seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";
        return cache[seconds] ??= seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";
    }
}
