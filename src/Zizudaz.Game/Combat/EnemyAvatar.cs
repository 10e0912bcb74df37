using Zizudaz.Core;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// One animated enemy figure. The animator's "IsAlive" and "Attack" drive the motion of <see cref="Body"/>:
/// breathing while alive, a lunge on "Attack", shrinking away with a tilt and fade once dead.
/// The figure's own scale is left to the enemy's grow-in.
/// </summary>
public sealed class EnemyAvatar : Behaviour
{
    private const float LungeSeconds = 0.4f;
    private const float DieSeconds = 0.6f;

    public Animator Animator = null!;

    /// <summary>The moving part; the enemy picture is placed under it while this figure is shown.</summary>
    public SceneObject Body = null!;

    /// <summary>Fades the body out while dying; optional.</summary>
    public AlphaGroup? Fade;

    /// <summary>Breaths per second; figures differ so that two enemies in a row do not move alike.</summary>
    public float BreathRate = 0.6f;
    public float BreathDepth = 0.03f;
    public float SwayDegrees;

    private float time;
    private float lungeTime = -1f;
    private float deadTime;

    public bool IsAlive => Animator.GetBool("IsAlive");

    public void Reset()
    {
        Animator.SetBool("IsAlive", true);
        Animator.ResetTrigger("Attack");
        deadTime = 0f;
        lungeTime = -1f;
        Apply();
    }

    public void Die() => Animator.SetBool("IsAlive", false);

    public void Attack() => Animator.SetTrigger("Attack");

    // Looks only, so it moves when drawn: a headless game leaves the figure at rest.
    protected override void Pose()
    {
        float dt = Time.DeltaTime;
        time += dt;
        if (Animator.ConsumeTrigger("Attack")) lungeTime = 0f;
        if (lungeTime >= 0f)
        {
            lungeTime += dt;
            if (lungeTime >= LungeSeconds) lungeTime = -1f;
        }
        if (IsAlive) deadTime = 0f;
        else deadTime += dt;
        Apply();
    }

    private void Apply()
    {
        if (Body == null) return;
        // Calm motion: no breath or sway; the lunge and the fall still say what happened.
        float breath = Accessibility.ReduceMotion ? 0f : Turns.Sin(time * BreathRate);
        var scale = new Vector2(1f - 0.5f * BreathDepth * breath, 1f + BreathDepth * breath);
        float tilt = Accessibility.ReduceMotion ? 0f : SwayDegrees * Turns.Sin(time * BreathRate * 0.5f);
        float y = 0f;
        float alpha = 1f;

        if (lungeTime >= 0f)
        {
            // Toward the board below: a quick dip and stretch, then back.
            float lunge = Turns.Sin(lungeTime / LungeSeconds * 0.5f);
            y -= 0.4f * lunge;
            scale *= 1f + 0.12f * lunge;
        }

        if (!IsAlive)
        {
            float p = Math.Min(deadTime / DieSeconds, 1f);
            scale *= 1f - p;
            tilt += 25f * p;
            y -= 0.3f * p;
            alpha = 1f - p;
        }

        Body.LocalPosition = new Vector3(0f, y, Body.LocalPosition.Z);
        Body.LocalScale = scale;
        Body.Rotation = tilt;
        if (Fade != null) Fade.Alpha = alpha;
    }
}
