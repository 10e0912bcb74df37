namespace Zizudaz.Desktop;

/// <summary>How the simulated store answers; every value has a sensible default.</summary>
public sealed class SimulatedStoreSettings
{
    /// <summary>Seconds from the player's choice in the dialog to the store's answer.</summary>
    public double AnswerDelaySeconds { get; set; } = 0.4;

    /// <summary>Confirm answers "pending", and the payment clears later: for trying the late delivery by hand.</summary>
    public bool ConfirmAsPending { get; set; }

    /// <summary>Seconds until a pending payment clears.</summary>
    public double PendingClearsAfterSeconds { get; set; } = 8.0;

    /// <summary>The same values, each brought into its range (a hand-edited file may hold anything).</summary>
    public SimulatedStoreSettings Sanitized() => new()
    {
        AnswerDelaySeconds = double.IsFinite(AnswerDelaySeconds) ? Math.Clamp(AnswerDelaySeconds, 0.0, 60.0) : 0.4,
        ConfirmAsPending = ConfirmAsPending,
        PendingClearsAfterSeconds = double.IsFinite(PendingClearsAfterSeconds) ? Math.Clamp(PendingClearsAfterSeconds, 0.0, 600.0) : 8.0,
    };
}
