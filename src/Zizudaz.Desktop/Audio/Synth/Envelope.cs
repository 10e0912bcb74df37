namespace Zizudaz.Desktop;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain as a level). The release starts when the note's held
/// time ends, from whatever level the note had reached, so short notes fade without a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.004f, 0.18f, 0.25f, 0.12f);
    public static readonly Envelope Pad = new(0.35f, 0.4f, 0.8f, 0.6f);
    public static readonly Envelope Bell = new(0.002f, 0.5f, 0.1f, 0.5f);
    public static readonly Envelope Lead = new(0.012f, 0.12f, 0.7f, 0.14f);
    public static readonly Envelope Percussive = new(0.001f, 0.09f, 0f, 0.05f);

    public float TotalSeconds(float held) => held + Release;

    public float Level(float t, float held)
    {
        if (t < held) return Held(t);
        float fromLevel = Held(held);
        float r = (t - held) / Release;
        return r >= 1f ? 0f : fromLevel * (1f - r) * (1f - r);
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
