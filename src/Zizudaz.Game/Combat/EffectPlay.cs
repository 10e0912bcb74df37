using Zizudaz.Core;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// Plays an effect picture while its object is active: it pops in, grows and fades over
/// <see cref="Duration"/>, or pulses for as long as it is shown when <see cref="Loop"/> is set.
/// Pools show an effect by activating it and hide it again after its time, so nothing is destroyed.
/// </summary>
public sealed class EffectPlay : Behaviour
{
    public Image Image = null!;
    public float Duration = 0.6f;
    public float StartScale = 0.4f;
    public float EndScale = 1.3f;
    public bool Loop;
    public float SpinDegreesPerSecond;

    /// <summary>The effect's sound clip, played when it is shown; null for a silent effect.</summary>
    public string? Sound;
    public bool IsMuted;
    public float Volume = 1f;

    private float elapsed;
    private Rgba baseColor = Rgba.White;

    protected override void Awake()
    {
        if (Image != null) baseColor = Image.Color;
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Owner.Rotation = 0f;
        Apply(0f);
        if (Sound != null && !IsMuted) Platform.Audio.PlaySound(Sound, Volume);
    }

    // Looks only: an effect grows, fades and spins when drawn; its pool decides when it is hidden.
    protected override void Pose()
    {
        elapsed += Time.DeltaTime;
        if (SpinDegreesPerSecond != 0f && !Accessibility.ReduceMotion) Owner.Rotation += SpinDegreesPerSecond * Time.DeltaTime;
        Apply(Loop ? elapsed % Duration / Duration : Math.Min(elapsed / Duration, 1f));
    }

    private void Apply(float t)
    {
        float scale;
        float alpha;
        if (Loop)
        {
            float pulse = 0.5f - 0.5f * Turns.Sin(t + 0.25f);
            scale = StartScale + (EndScale - StartScale) * pulse;
            alpha = 0.65f + 0.35f * pulse;
        }
        else
        {
            float eased = 1f - (1f - t) * (1f - t);
            scale = StartScale + (EndScale - StartScale) * eased;
            alpha = t < 0.25f ? 1f : 1f - (t - 0.25f) / 0.75f;
        }
        // Calm motion: an effect fades where it is instead of pulsing or bursting outward.
        if (Accessibility.ReduceMotion)
        {
            scale = EndScale;
            if (Loop) alpha = 1f;
        }
        Owner.LocalScale = new Vector2(scale, scale);
        if (Image != null) Image.Color = baseColor.WithAlpha((byte)(baseColor.A * Math.Clamp(alpha, 0f, 1f)));
    }
}
