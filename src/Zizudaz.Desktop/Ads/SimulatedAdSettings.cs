namespace Zizudaz.Desktop;

/// <summary>How the simulated advertising network behaves; every value has a sensible default.</summary>
public sealed class SimulatedAdSettings
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadDelaySeconds { get; set; } = 1.5;

    /// <summary>Share of load requests that get an advertisement (0 to 1); the rest fail with "No fill.".</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Seconds a full-screen advertisement runs; a rewarded one pays only once they are over.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>The same values, each brought into its range (a hand-edited file may hold anything).</summary>
    public SimulatedAdSettings Sanitized() => new()
    {
        LoadDelaySeconds = double.IsFinite(LoadDelaySeconds) ? Math.Clamp(LoadDelaySeconds, 0.0, 600.0) : 1.5,
        FillRate = double.IsFinite(FillRate) ? Math.Clamp(FillRate, 0.0, 1.0) : 1.0,
        CountdownSeconds = float.IsFinite(CountdownSeconds) ? Math.Clamp(CountdownSeconds, 0f, 120f) : 5f,
    };
}
