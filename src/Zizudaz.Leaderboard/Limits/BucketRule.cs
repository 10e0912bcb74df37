namespace Zizudaz.Leaderboard.Limits;

/// <summary>A token bucket: <see cref="Burst"/> requests at once, refilled at <see cref="PerSecond"/>.</summary>
public readonly record struct BucketRule(int Burst, double PerSecond)
{
    /// <summary>Seconds a bucket needs to fill up again; after that an idle bucket is as good as new.</summary>
    public double FillSeconds => Burst / PerSecond;
}
