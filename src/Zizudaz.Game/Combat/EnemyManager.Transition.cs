using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// The death-and-appear transition after a kill: the old figure dies, after <see cref="TransitionDeathSeconds"/> of
/// game time the next enemy is set up, and its figure grows in over <see cref="TransitionGrowSeconds"/>. Counted in
/// the update rather than run as a routine: a busy board kills an enemy every few seconds, and a routine is new
/// garbage at each.
/// </summary>
public sealed partial class EnemyManager
{
    private const float TransitionDeathSeconds = 1.3f;
    private const float TransitionGrowSeconds = 0.3f;
    // Float sums of frame times land a hair short of round numbers, as a timed wait allows for.
    private const float TimeEpsilon = 1e-5f;

    private bool transitionRunning;
    private float transitionSeconds;
    private float growth;
    private SceneObject? growing;
    private int transitionStartFrame;

    private void StartEnemyTransition()
    {
        Enemy.CurrentAvatar?.Die();
        transitionRunning = true;
        transitionSeconds = 0f;
        transitionStartFrame = Time.FrameCount;
        growing = null;
    }

    /// <summary>Stops a running death-and-appear transition (a boss fight starting takes the stage).</summary>
    public void StopEnemyTransition()
    {
        transitionRunning = false;
        growing = null;
    }

    protected override void Update()
    {
        // Counted from the frame after the kill, whichever comes first in the frame.
        if (transitionRunning && Time.FrameCount != transitionStartFrame) StepTransition(Time.DeltaTime);
    }

    // A transition that stops with its controller does not pick up again where it was.
    protected override void OnDisable() => StopEnemyTransition();

    private void StepTransition(float deltaTime)
    {
        if (growing == null)
        {
            transitionSeconds += deltaTime;
            if (transitionSeconds < TransitionDeathSeconds - TimeEpsilon) return;
            SetupRegularEnemy();
            growing = Enemy.CurrentAvatar?.Owner;
            growth = 0f;
            // The figure's rest scale is 1; it grows in from nothing.
            if (growing != null) growing.LocalScale = Vector2.Zero;
            else EndTransition();
            return;
        }
        growth += deltaTime / TransitionGrowSeconds;
        if (growth < 1f)
        {
            growing.LocalScale = new Vector2(growth, growth);
            return;
        }
        growing.LocalScale = Vector2.One;
        EndTransition();
    }

    private void EndTransition()
    {
        Enemy.IsImmune = false;
        StopEnemyTransition();
    }
}
