using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// "Time's up!" over the enemy when a boss fight's timer runs out without a kill, so a lost fight does not just
/// look like the boss vanished. It pops in, stays, fades out and hides again; a retreat does not show it.
/// </summary>
public sealed class BossTimeUpMessage : Behaviour
{
    private const float InSeconds = 0.2f;
    private const float StaySeconds = 1.6f;
    private const float OutSeconds = 0.4f;
    private const float StartScale = 0.6f;

    public AlphaGroup Fade = null!;

    private float elapsed;

    /// <summary>Whether the message is on screen.</summary>
    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>Shows the message from the start of its life; showing it again restarts it.</summary>
    public void Show()
    {
        elapsed = 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= InSeconds + StaySeconds + OutSeconds)
        {
            Owner.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float grow = Math.Clamp(elapsed / InSeconds, 0f, 1f);
        // A slight overshoot makes the message land with a bounce.
        float scale = StartScale + (1f - StartScale) * grow + 0.08f * MathF.Sin(grow * MathF.PI);
        Owner.LocalScale = new Vector2(scale, scale);
        float fadeOut = (elapsed - InSeconds - StaySeconds) / OutSeconds;
        Fade.Alpha = Math.Clamp(Math.Min(grow, 1f - fadeOut), 0f, 1f);
    }
}
