namespace Zizudaz.Combat;

/// <summary>
/// Hold to attack: a tap when the hold starts, then one every sixth of a second while it lasts, whatever the
/// player's hands can do. A quick press is one tap, as before.
/// </summary>
public sealed class AttackHold
{
    public const float TapsPerSecond = 6f;

    private const float Period = 1f / TapsPerSecond;

    // Ten frames of 1/60 s add up to a hair under a sixth: without the slack a tap would slip to the 11th frame.
    private const float Slack = 1e-4f;

    private bool holding;
    private float timer;

    /// <summary>True on the frames a tap is due while <paramref name="held"/>.</summary>
    public bool Tick(bool held, float seconds)
    {
        if (!held)
        {
            holding = false;
            return false;
        }
        if (!holding)
        {
            holding = true;
            timer = 0f;
            return true;
        }
        timer += seconds;
        if (timer < Period - Slack) return false;
        timer -= Period;
        // No catch-up: a long frame taps once.
        if (timer > Period) timer = 0f;
        return true;
    }
}
