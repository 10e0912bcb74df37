using Zizudaz.Balance;

namespace Zizudaz.Balance.Tests;

/// <summary>
/// The whole game end to end, as the balance lab plays it: the loading screen, the tutorial, merges, upgrades and
/// bosses through the real buttons, for three quarters of an hour of game time.
/// </summary>
public sealed class LabRunTests
{
    [Fact]
    public void ASeededKeenPlayer_ReachesLevel100_InThreeQuartersOfAnHour_AndNothingFails()
    {
        var keen = PlayerProfile.Presets.Single(p => p.Name == "active");

        var run = PlayerRun.Play(keen, hours: 0.75, seed: 1, sampleMinutes: 5);

        Assert.True(run.HighestLevel >= 100, $"level {run.HighestLevel} after 45 minutes");
        Assert.Equal(0, run.Faults);
        Assert.Empty(run.Errors);
        Assert.Contains(run.Recorder.Fights, f => f.Boss == 100 && f.Won);
    }

    [Theory]
    [InlineData("idle", "idle:turn=2-5,taps=5,ads=yes,crystals=no,prestige=never,session=2/60")]
    [InlineData("slow:turn=60,taps=3,ads=no", "slow:turn=60-60,taps=3,ads=no,crystals=yes,prestige=offered")]
    [InlineData("p1:prestige=1000,session=5/30", "p1:turn=2-5,taps=6,ads=yes,crystals=yes,prestige=1000,session=5/30")]
    [InlineData("x:taps=31", null)]
    [InlineData("x:turn=5-2", null)]
    [InlineData("x:session=60/60", null)]
    [InlineData("x:colour=red", null)]
    [InlineData("../x", null)]
    public void APlayerProfile_ReadsBackAsItsFullForm_OrIsRefused(string text, string? full)
    {
        var profile = PlayerProfile.Parse(text, out string? error);

        Assert.Equal(full, profile?.Describe());
        Assert.Equal(full == null, error != null);
        if (profile != null) Assert.Equal(profile, PlayerProfile.Parse(profile.Describe(), out _));
    }
}
