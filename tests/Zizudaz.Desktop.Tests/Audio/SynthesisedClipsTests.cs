/*
 * Measures the synthesised sounds as sample data, without playing them: length, loudness, peak,
 * loop join and WAV encoding. The tests share one static SoundBank, because xUnit makes a new
 * instance of the class for each case.
 */
namespace Zizudaz.Desktop.Tests.Audio;

public sealed class SynthesisedClipsTests
{
    private static readonly SoundBank Bank = new();

    public static TheoryData<string, float, float> Clips => new()
    {
        // path, shortest and longest acceptable length in seconds
        { SoundBank.MusicPath, 60f, 120f },
        { "Sounds/Button_Click", 0.03f, 0.2f },
        { "Sounds/Merge", 0.2f, 1.5f },
        { "Sounds/Hit", 0.05f, 0.4f },
        { "Sounds/Coins", 0.1f, 1f },
        { "Sounds/EnemyDead", 0.1f, 1.5f },
        { "Sounds/Boss", 0.5f, 3f },
        { "Sounds/Chest", 0.3f, 3f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_HasItsLength_IsAudible_AndNeverClips(string path, float shortest, float longest)
    {
        var stats = ClipStats.Measure(Bank.Get(path)!);

        Assert.InRange(stats.Seconds, shortest, longest);
        // The RMS floor catches a clip that is almost silent apart from a single peak, which the
        // peak check alone would let through.
        Assert.True(stats.Rms > 0.02f, $"{path} is nearly silent: {stats}");
        Assert.Equal(0, stats.ClippedSamples);
        Assert.InRange(stats.Peak, 0.3f, 0.95f);
    }

    [Fact]
    public void Music_JoinsItsLoopWithoutAJump()
    {
        // The limit is four typical steps plus a small constant that leaves room in quiet music: a
        // typical step of 0.01 allows a jump of 0.042.
        var stats = ClipStats.Measure(Bank.Get(SoundBank.MusicPath)!);

        // The step from the last sample back to the first is no bigger than the steps inside the tune.
        Assert.True(stats.LoopJump <= 4f * stats.TypicalStep + 0.002f, stats.ToString());
    }

    [Fact]
    public void EverySoundTheGameNames_HasAClip()
    {
        foreach (string path in new[] { "Sounds/Merge", "Sounds/EnemyDead", "Sounds/Button_Click", SoundBank.MusicPath })
            Assert.True(Bank.Knows(path), path);
        Assert.Null(Bank.Get("Sounds/NoSuchClip"));
    }

    [Fact]
    public void WavFile_CarriesTheClipAsStereoPcm()
    {
        var clip = Bank.Get("Sounds/Button_Click")!;
        byte[] wav = WavFile.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A 44-byte header, then 4 bytes a frame for two 16-bit channels: 100 frames make 444
        // bytes.
        Assert.Equal(44 + clip.Frames * 4, wav.Length);
    }
}
