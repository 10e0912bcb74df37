namespace Zizudaz.Desktop;

/// <summary>What a clip measures: for judging the synthesiser's output in tests and in the render tool.</summary>
internal readonly record struct ClipStats(float Seconds, float Peak, float Rms, int ClippedSamples, float LoopJump,
    float TypicalStep)
{
    public static ClipStats Measure(ClipBuffer clip)
    {
        short[] pcm = clip.ToPcm16();
        double sum = 0;
        int peak = 0, clipped = 0;
        long steps = 0;
        for (int i = 0; i < pcm.Length; i++)
        {
            int s = Math.Abs((int)pcm[i]);
            peak = Math.Max(peak, s);
            if (s >= short.MaxValue) clipped++;
            sum += (double)pcm[i] * pcm[i];
            if (i >= 2) steps += Math.Abs(pcm[i] - pcm[i - 2]);
        }
        // The jump from the last frame back to the first, per channel, against the clip's usual step.
        int n = pcm.Length;
        float jump = Math.Max(Math.Abs(pcm[0] - pcm[n - 2]), Math.Abs(pcm[1] - pcm[n - 1])) / 32767f;
        float typical = steps / (float)Math.Max(1, n - 2) / 32767f;
        return new ClipStats(clip.Seconds, peak / 32767f, (float)Math.Sqrt(sum / n) / 32767f, clipped, jump, typical);
    }

    public override string ToString() =>
        $"{Seconds:F2} s, peak {Peak:F2}, rms {Rms:F3}, clipped {ClippedSamples}, loop jump {LoopJump:F4} (usual step {TypicalStep:F4})";
}
