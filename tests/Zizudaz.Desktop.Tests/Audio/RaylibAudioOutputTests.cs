namespace Zizudaz.Desktop.Tests.Audio;

// Without an opened device every call is silent, but the voices are kept as they are with one.
public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void Voices_StartAndEnd_WithoutAllocating_OnceTheFirstHaveEnded()
    {
        var output = new RaylibAudioOutput(new SoundBank(), new Zizudaz.Engine.ListDebugLog());
        int looping = output.Play("Sounds/Merge", 0.5f, loop: true, muted: true);
        // The first round also warms the runtime up (its first pass over a loop allocates a little).
        for (int i = 0; i < 100; i++) output.Stop(output.Play("Sounds/Hit", 1f, loop: false, muted: false));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) output.Stop(output.Play("Sounds/Hit", 1f, loop: false, muted: false));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.True(output.IsPlaying(looping));
        Assert.Equal(0, output.Play("Sounds/NoSuchClip", 1f, loop: false, muted: false));
    }
}
