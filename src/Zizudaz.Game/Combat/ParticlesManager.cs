using System.Runtime.InteropServices;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// Pools of effect objects for the board and the enemy. An effect is free while its object is inactive;
/// a user shows it by activating it and hides it again after its time.
/// </summary>
public sealed class ParticlesManager : Singletone<ParticlesManager>
{
    private const float EffectVolume = 0.15f;

    // As a timed wait: float sums of frame times land a hair short of round numbers.
    private const double WaitEpsilon = 1e-5;

    private readonly List<ShownEffect> showing = new(16);

    private struct ShownEffect
    {
        public SceneObject Effect;
        public double SecondsLeft;
        public int ShownInFrame;
    }

    public List<SceneObject> ParticlesCanMerge = new();
    public List<SceneObject> ParticlesMerge = new();
    public List<SceneObject> ParticlesAppear = new();
    public List<SceneObject> ParticlesEnemyDamage = new();
    public List<SceneObject> ParticlesEnemyDead = new();

    protected override void Awake()
    {
        base.Awake();
        SetupAllSound();
    }

    /// <summary>The first free can-merge mark, or null.</summary>
    public SceneObject? GetParticleCanMerge() => FirstFree(ParticlesCanMerge);

    /// <summary>The first free merge burst, or null.</summary>
    public SceneObject? GetParticleMerge() => FirstFree(ParticlesMerge);

    /// <summary>The first free spawn burst, or null.</summary>
    public SceneObject? GetParticlAppear() => FirstFree(ParticlesAppear);

    /// <summary>A random free hit effect, or null when all are in use.</summary>
    public SceneObject? GetParticleEnemyDamage() => RandomFree(ParticlesEnemyDamage);

    /// <summary>A random free death effect, or null when all are in use.</summary>
    public SceneObject? GetParticleEnemyDead() => RandomFree(ParticlesEnemyDead);

    /// <summary>
    /// Shows a pooled effect and hides it again after <paramref name="seconds"/>. The pool runs the wait, so
    /// the effect is hidden even when the object that asked for it is gone by then.
    /// </summary>
    public void ShowFor(SceneObject effect, float seconds)
    {
        effect.SetActive(true);
        if (!IsActiveAndEnabled)
        {
            Platform.Log.LogError($"Effect '{effect.Name}' shown by a pool that is not active: it stays shown.");
            return;
        }
        showing.Add(new ShownEffect { Effect = effect, SecondsLeft = seconds, ShownInFrame = Time.FrameCount });
    }

    // The waits run as a timed routine's would, without a routine per effect (a busy board shows one per hit):
    // counted in game time from the frame after the effect was shown, after the updates, ended with the pool.
    // Entries are counted down in place and moved only when the list closes up.
    protected override void LateUpdate()
    {
        int frame = Time.FrameCount;
        float dt = Time.DeltaTime;
        int write = 0;
        for (int read = 0; read < showing.Count; read++)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(showing)[read];
            if (entry.ShownInFrame != frame)
            {
                entry.SecondsLeft -= dt;
                if (entry.SecondsLeft <= WaitEpsilon)
                {
                    if (!entry.Effect.IsDestroyed) entry.Effect.SetActive(false);
                    continue;
                }
            }
            if (write != read) showing[write] = entry;
            write++;
        }
        showing.RemoveRange(write, showing.Count - write);
    }

    protected override void OnDisable() => showing.Clear();

    public void HideAllParticlesCanMerge()
    {
        foreach (var effect in ParticlesCanMerge) effect.SetActive(false);
    }

    /// <summary>Follows the sound switch: death and merge sounds are muted while sound is off.</summary>
    public void SetupAllSound()
    {
        bool muted = !Progress.settings.IsSound;
        SetupSound(ParticlesEnemyDead, muted, requireSound: false);
        SetupSound(ParticlesMerge, muted, requireSound: true);
    }

    private static void SetupSound(List<SceneObject> pool, bool muted, bool requireSound)
    {
        foreach (var effect in pool)
        {
            var play = effect.GetBehaviour<EffectPlay>();
            if (play == null || (requireSound && play.Sound == null)) continue;
            play.IsMuted = muted;
            play.Volume = EffectVolume;
        }
    }

    private static SceneObject? FirstFree(List<SceneObject> pool)
    {
        foreach (var effect in pool)
        {
            if (!effect.ActiveSelf) return effect;
        }
        return null;
    }

    private static SceneObject? RandomFree(List<SceneObject> pool)
    {
        int free = 0;
        foreach (var effect in pool)
        {
            if (!effect.ActiveSelf) free++;
        }
        if (free == 0) return null;
        int pick = GameRandom.Range(0, free);
        foreach (var effect in pool)
        {
            if (effect.ActiveSelf) continue;
            if (pick-- == 0) return effect;
        }
        return null;
    }
}
