/*
 * Adds notes sample by sample into one ClipBuffer, so overlapping notes sum and the caller
 * normalises once all are written. Note turns a MIDI number into hertz and hands over to Tone,
 * which runs oscillator, low-pass and envelope for each frame.
 */
namespace Zizudaz.Desktop;

/// <summary>Renders notes of an instrument into a clip.</summary>
internal sealed class NoteWriter
{
    private readonly ClipBuffer clip;
    /// <summary>
    /// Runs on from note to note, so the order of noise notes changes their samples. It must not
    /// start at zero, which xorshift would never leave.
    /// </summary>
    private uint noise = 0x9E3779B9u;

    public NoteWriter(ClipBuffer clip) => this.clip = clip;

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public void Note(Instrument instrument, float start, float held, int midiNote, float velocity = 1f) =>
        Tone(instrument, start, held, Frequency(midiNote), velocity);

    public void Tone(Instrument instrument, float start, float held, float frequency, float velocity = 1f)
    {
        var env = instrument.Envelope;
        int first = (int)(start * ClipBuffer.SampleRate);
        int count = (int)(env.TotalSeconds(held) * ClipBuffer.SampleRate);
        float dt = 1f / ClipBuffer.SampleRate;
        float detune = MathF.Pow(2f, instrument.DetuneCents / 1200f);
        // One-pole smoothing factor: 6000 Hz gives about 0.57, and no cutoff gives 1, which passes
        // the sample unchanged.
        float lowPass = instrument.LowPassHz > 0f
            ? 1f - MathF.Exp(-MathF.Tau * instrument.LowPassHz / ClipBuffer.SampleRate)
            : 1f;
        // Phase is accumulated rather than computed from t, so the wave stays continuous while the
        // pitch moves.
        double phaseA = 0, phaseB = 0.25;
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float level = env.Level(t, held);
            // An attack also starts at level 0, so without the held check a note would end on its
            // first sample.
            if (level <= 0f && t > held) break;
            float f = frequency;
            if (instrument.PitchDropSeconds > 0f)
            {
                // With a drop from 2.5 over 0.02 s, a 140 Hz note starts at 350 Hz and is near 217
                // Hz after 0.02 s.
                float k = MathF.Exp(-t / instrument.PitchDropSeconds);
                f *= 1f + (instrument.PitchDropFrom - 1f) * k;
            }
            if (instrument.VibratoCents > 0f && t > 0.15f)
                f *= MathF.Pow(2f, instrument.VibratoCents / 1200f * MathF.Sin(MathF.Tau * instrument.VibratoHz * t));
            phaseA += f * dt;
            float s = Oscillate(instrument.Wave, phaseA);
            if (instrument.DetuneCents != 0f)
            {
                phaseB += f * detune * dt;
                s = 0.5f * (s + Oscillate(instrument.Wave, phaseB));
            }
            filtered += (s - filtered) * lowPass;
            clip.Add(first + i, filtered * level * instrument.Gain * velocity, instrument.Pan);
        }
    }

    private float Oscillate(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Square => p < 0.5f ? 0.7f : -0.7f,
            Waveform.Saw => 2f * p - 1f,
            _ => NextNoise(),
        };
    }

    // xorshift: the same noise every run, so clips are repeatable.
    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
