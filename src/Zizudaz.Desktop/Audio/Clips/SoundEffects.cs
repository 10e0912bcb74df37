namespace Zizudaz.Desktop;

/// <summary>The short effects, each a few notes of the synthesiser, bright and friendly like the music.</summary>
internal static class SoundEffects
{
    private static readonly Instrument Blip = new(Waveform.Sine, new Envelope(0.001f, 0.03f, 0f, 0.02f), 0.8f,
        PitchDropFrom: 1.6f, PitchDropSeconds: 0.012f);
    private static readonly Instrument Tick = new(Waveform.Noise, new Envelope(0.0005f, 0.006f, 0f, 0.004f), 0.25f,
        LowPassHz: 6000f);
    private static readonly Instrument Chime = new(Waveform.Sine, Envelope.Bell, 0.5f, DetuneCents: 4f);
    private static readonly Instrument Sparkle = new(Waveform.Triangle, new Envelope(0.001f, 0.08f, 0f, 0.06f), 0.25f);
    private static readonly Instrument Thump = new(Waveform.Sine, new Envelope(0.001f, 0.07f, 0f, 0.03f), 0.8f,
        PitchDropFrom: 2.5f, PitchDropSeconds: 0.02f);
    private static readonly Instrument Puff = new(Waveform.Noise, new Envelope(0.001f, 0.05f, 0f, 0.03f), 0.3f,
        LowPassHz: 1800f);
    private static readonly Instrument Coin = new(Waveform.Square, new Envelope(0.001f, 0.12f, 0.3f, 0.12f), 0.35f,
        LowPassHz: 5000f);
    private static readonly Instrument Horn = new(Waveform.Saw, new Envelope(0.08f, 0.3f, 0.7f, 0.35f), 0.35f,
        DetuneCents: 10f, LowPassHz: 1200f, VibratoHz: 5f, VibratoCents: 10f);
    private static readonly Instrument Drum = new(Waveform.Sine, new Envelope(0.001f, 0.35f, 0f, 0.1f), 0.8f,
        PitchDropFrom: 2f, PitchDropSeconds: 0.05f);

    /// <summary>A soft, short tap for every button.</summary>
    public static ClipBuffer ButtonClick()
    {
        var clip = new ClipBuffer(0.08f, loops: false);
        var pen = new NoteWriter(clip);
        pen.Tone(Blip, 0f, 0.02f, 900f);
        pen.Tone(Tick, 0f, 0.004f, 1f);
        return Done(clip, 0.7f);
    }

    /// <summary>Two monsters become one: a rising three-note chime with a sparkle on top.</summary>
    public static ClipBuffer Merge()
    {
        var clip = new ClipBuffer(0.7f, loops: false);
        var pen = new NoteWriter(clip);
        int[] notes = [NoteLine.Midi("C6"), NoteLine.Midi("E6"), NoteLine.Midi("G6")];
        for (int i = 0; i < notes.Length; i++) pen.Note(Chime, i * 0.06f, 0.05f, notes[i], 0.8f + 0.1f * i);
        for (int i = 0; i < 5; i++) pen.Note(Sparkle, 0.14f + i * 0.035f, 0.02f, NoteLine.Midi("C7") + 2 * i, 0.5f);
        return Done(clip, 0.8f);
    }

    /// <summary>A projectile lands: a round little thump.</summary>
    public static ClipBuffer Hit()
    {
        var clip = new ClipBuffer(0.14f, loops: false);
        var pen = new NoteWriter(clip);
        pen.Tone(Thump, 0f, 0.04f, 140f);
        pen.Tone(Puff, 0f, 0.03f, 1f);
        return Done(clip, 0.6f);
    }

    /// <summary>Coins come in: the two-note ding.</summary>
    public static ClipBuffer Coins()
    {
        var clip = new ClipBuffer(0.42f, loops: false);
        var pen = new NoteWriter(clip);
        pen.Note(Coin, 0f, 0.06f, NoteLine.Midi("B5"));
        pen.Note(Coin, 0.07f, 0.2f, NoteLine.Midi("E6"));
        return Done(clip, 0.7f);
    }

    /// <summary>An enemy falls: a quick downward puff and a bright pop.</summary>
    public static ClipBuffer EnemyDead()
    {
        var clip = new ClipBuffer(0.5f, loops: false);
        var pen = new NoteWriter(clip);
        pen.Tone(Drum, 0f, 0.1f, 110f, 0.8f);
        pen.Tone(Puff, 0f, 0.12f, 1f, 0.9f);
        pen.Note(Chime, 0.08f, 0.05f, NoteLine.Midi("G6"), 0.6f);
        pen.Note(Chime, 0.14f, 0.05f, NoteLine.Midi("C7"), 0.5f);
        return Done(clip, 0.8f);
    }

    /// <summary>A boss steps in: a drum and a horn call that falls a minor third — a dare, not a fright.</summary>
    public static ClipBuffer Boss()
    {
        var clip = new ClipBuffer(1.6f, loops: false);
        var pen = new NoteWriter(clip);
        pen.Tone(Drum, 0f, 0.2f, 65f);
        pen.Tone(Drum, 0.3f, 0.2f, 65f, 0.8f);
        pen.Note(Horn, 0.05f, 0.35f, NoteLine.Midi("G3"));
        pen.Note(Horn, 0.05f, 0.35f, NoteLine.Midi("D4"), 0.7f);
        pen.Note(Horn, 0.45f, 0.6f, NoteLine.Midi("E3"));
        pen.Note(Horn, 0.45f, 0.6f, NoteLine.Midi("B3"), 0.7f);
        return Done(clip, 0.85f);
    }

    /// <summary>A chest opens: a glittering run up to a major chord.</summary>
    public static ClipBuffer Chest()
    {
        var clip = new ClipBuffer(1.3f, loops: false);
        var pen = new NoteWriter(clip);
        int start = NoteLine.Midi("C5");
        int[] run = [0, 4, 7, 12, 16, 19, 24];
        for (int i = 0; i < run.Length; i++) pen.Note(Sparkle, i * 0.045f, 0.03f, start + run[i], 0.6f);
        foreach (int n in new[] { 12, 16, 19, 24 }) pen.Note(Chime, 0.34f, 0.3f, start + n, 0.55f);
        return Done(clip, 0.85f);
    }

    private static ClipBuffer Done(ClipBuffer clip, float peak)
    {
        FadeTail(clip);
        clip.Normalize(peak);
        return clip;
    }

    // The last few milliseconds go to silence, so an effect never ends on a click.
    private static void FadeTail(ClipBuffer clip)
    {
        int fade = Math.Min(clip.Frames, ClipBuffer.SampleRate / 200);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            int at = clip.Frames - 1 - i;
            clip.Left[at] *= k;
            clip.Right[at] *= k;
        }
    }
}
