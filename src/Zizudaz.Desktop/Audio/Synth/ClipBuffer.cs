namespace Zizudaz.Desktop;

/// <summary>
/// A stereo clip being written. A looping clip wraps: what rings past its end is added to its start, so the
/// last sample runs into the first without a jump.
/// </summary>
internal sealed class ClipBuffer
{
    public const int SampleRate = 44100;

    public readonly float[] Left;
    public readonly float[] Right;
    public readonly bool Loops;

    public ClipBuffer(float seconds, bool loops)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds * SampleRate));
        Left = new float[frames];
        Right = new float[frames];
        Loops = loops;
    }

    public int Frames => Left.Length;
    public float Seconds => Frames / (float)SampleRate;

    public void Add(int frame, float sample, float pan)
    {
        if (Loops) frame %= Frames;
        else if ((uint)frame >= (uint)Frames) return;
        // Equal-power pan: -1 left, 0 centre, 1 right.
        float angle = (pan + 1f) * MathF.PI * 0.25f;
        Left[frame] += sample * MathF.Cos(angle);
        Right[frame] += sample * MathF.Sin(angle);
    }

    /// <summary>
    /// A feedback echo on the whole clip. On a loop it goes round twice so the echoes of the end reach the
    /// start as they would in an endless playback.
    /// </summary>
    public void Echo(float delaySeconds, float feedback, float mix)
    {
        int delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        var wetL = new float[Frames];
        var wetR = new float[Frames];
        int passes = Loops ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < Frames; i++)
            {
                int j = i - delay;
                if (j < 0 && !Loops) continue;
                if (j < 0) j += Frames;
                // Ping-pong: each repeat crosses to the other side.
                wetL[i] = Right[j] * mix + wetR[j] * feedback;
                wetR[i] = Left[j] * mix + wetL[j] * feedback;
            }
        }
        for (int i = 0; i < Frames; i++)
        {
            Left[i] += wetL[i];
            Right[i] += wetR[i];
        }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>, so nothing clips.</summary>
    public void Normalize(float peak)
    {
        float max = 1e-6f;
        for (int i = 0; i < Frames; i++) max = Math.Max(max, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        float scale = peak / max;
        for (int i = 0; i < Frames; i++)
        {
            Left[i] *= scale;
            Right[i] *= scale;
        }
    }

    /// <summary>Interleaved 16-bit stereo.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            pcm[2 * i] = ToShort(Left[i]);
            pcm[2 * i + 1] = ToShort(Right[i]);
        }
        return pcm;
    }

    private static short ToShort(float s) => (short)Math.Clamp(MathF.Round(s * 32767f), -32767f, 32767f);
}
