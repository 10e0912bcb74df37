using Zizudaz.Core;
using System.Collections;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// Animates a monster figure from its animator's parameters: three idle bobs ("IdleID"), three attack
/// throws ("AttackID" on the trigger "Attack") and a victory jump ("Victory", "VictoryID").
/// The motion is computed in code and applied to the <see cref="Figure"/> child.
/// </summary>
public sealed class MonsterAnimController : Behaviour
{
    private const float IdleSwitchSeconds = 2f;
    private const float AttackSeconds = 0.35f;
    private const float VictorySeconds = 3f;

    // Every pose repeats after 10 s (bobs of 1.25 s and 2 s, jumps of 1/2.2 s and 1/3 s): the motion clock wraps
    // there, so the sines stay on small angles, exact and quick, however long the game runs.
    private const float MotionPeriodSeconds = 10f;

    public Animator Animator = null!;

    /// <summary>The boss-dead panel; a victory lasts while it is shown. Null when the main screen has none.</summary>
    public SceneObject? PanelBossDead;

    /// <summary>The child that moves; the controller's own object stays where the monster puts it.</summary>
    public SceneObject? Figure;

    private float idleTimer;
    private float motionTime;
    private float attackTime = -1f;
    private int attackVariant;
    private LookRandom idleRandom;

    /// <summary>One attack throw, with its own random variant.</summary>
    public void AnimAttack()
    {
        Animator.SetInteger("AttackID", GameRandom.Range(1, 4));
        Animator.SetTrigger("Attack");
    }

    /// <summary>Jumps for joy for 3 s, and on while the boss-dead panel stays open.</summary>
    public void AnimVictory(int id)
    {
        if (IsActiveAndEnabled) StartRoutine(Victory(id));
    }

    private IEnumerator Victory(int id)
    {
        Animator.SetBool("Victory", true);
        Animator.SetInteger("VictoryID", id);
        yield return new WaitForSeconds(VictorySeconds);
        while (PanelBossDead != null && PanelBossDead.ActiveInHierarchy) yield return null;
        Animator.SetBool("Victory", false);
    }

    // Figures move only when someone looks: a headless game never poses them, a window poses them before each
    // drawing. The idle variant comes from the figure's own look stream.
    protected override void Pose()
    {
        float dt = Time.DeltaTime;
        idleTimer += dt;
        if (idleTimer >= IdleSwitchSeconds)
        {
            idleTimer = 0f;
            Animator.SetInteger("IdleID", idleRandom.Next(this, 3));
        }

        if (Animator.ConsumeTrigger("Attack"))
        {
            attackTime = 0f;
            attackVariant = Animator.GetInteger("AttackID");
        }
        motionTime += dt;
        if (motionTime >= MotionPeriodSeconds) motionTime -= MotionPeriodSeconds;
        if (attackTime >= 0f)
        {
            attackTime += dt;
            if (attackTime >= AttackSeconds) attackTime = -1f;
        }
        if (Figure != null) Pose(Figure);
    }

    private void Pose(SceneObject figure)
    {
        Vector2 offset;
        Vector2 scale;
        float tilt;
        if (Animator.GetBool("Victory"))
        {
            VictoryPose(Animator.GetInteger("VictoryID"), motionTime, out offset, out scale, out tilt);
        }
        else if (attackTime >= 0f)
        {
            AttackPose(attackVariant, attackTime / AttackSeconds, out offset, out scale, out tilt);
        }
        else if (Accessibility.ReduceMotion)
        {
            // Calm motion: a figure at rest stands still.
            offset = Vector2.Zero;
            scale = Vector2.One;
            tilt = 0f;
        }
        else
        {
            IdlePose(Animator.GetInteger("IdleID"), motionTime, out offset, out scale, out tilt);
        }
        figure.LocalPosition = new Vector3(offset.X, offset.Y, figure.LocalPosition.Z);
        figure.LocalScale = scale;
        figure.Rotation = tilt;
    }

    /// <summary>Gentle bobbing: a squashy bounce, a sway, or a slow breath.</summary>
    internal static void IdlePose(int idleId, float time, out Vector2 offset, out Vector2 scale, out float tilt)
    {
        float wave = Turns.Sin(time * 0.8f);
        switch (idleId)
        {
            case 1:
                offset = new Vector2(0f, 0.02f * wave);
                scale = Vector2.One;
                tilt = 5f * Turns.Sin(time * 0.5f);
                break;
            case 2:
                offset = Vector2.Zero;
                scale = new Vector2(1f + 0.02f * wave, 1f + 0.04f * wave);
                tilt = 0f;
                break;
            default:
                float bounce = MathF.Abs(wave);
                offset = new Vector2(0f, 0.06f * bounce);
                scale = new Vector2(1f + 0.04f * (1f - bounce), 1f - 0.04f * (1f - bounce));
                tilt = 0f;
                break;
        }
    }

    /// <summary>A throw toward the enemy above: squash, then stretch and lean forward, then settle.</summary>
    internal static void AttackPose(int attackId, float progress, out Vector2 offset, out Vector2 scale, out float tilt)
    {
        float p = Math.Clamp(progress, 0f, 1f);
        // Wind-up squash for the first third, then a springy release.
        float squash = p < 0.33f ? p / 0.33f : 1f - (p - 0.33f) / 0.67f;
        float throwArc = Turns.Sin(p * 0.5f);
        float side = attackId == 2 ? -1f : 1f;
        scale = new Vector2(1f + 0.15f * squash, 1f - 0.15f * squash + 0.1f * throwArc);
        offset = new Vector2(0f, 0.12f * throwArc);
        tilt = attackId == 3 ? 0f : side * 12f * throwArc;
        if (attackId == 3) scale.Y += 0.1f * throwArc;
    }

    /// <summary>Victory jumps: a hop, a spinning hop, or a happy wiggle.</summary>
    internal static void VictoryPose(int victoryId, float time, out Vector2 offset, out Vector2 scale, out float tilt)
    {
        float phase = time * 2.2f % 1f;
        float hop = MathF.Sin(phase * MathF.PI);
        offset = new Vector2(0f, 0.35f * hop);
        float landing = 1f - hop;
        scale = new Vector2(1f + 0.1f * landing * landing, 1f - 0.1f * landing * landing);
        tilt = (victoryId % 3) switch
        {
            1 => 360f * phase,
            2 => 15f * MathF.Sin(time * MathF.Tau * 3f),
            _ => 0f,
        };
    }
}
