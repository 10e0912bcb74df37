
/*
 * Exercises GameConfig against real files in a temporary folder: what Load returns when the
 * settings file is absent, malformed or partial, and what SaveWindow does to a readable or a
 * damaged one. Each test owns a SaveFolderFixture, which installs a capturing log as Platform.Log
 * and resets the platform on disposal, so loads must happen while the fixture is alive. An empty
 * Errors list separates a load that accepted the file from one that fell back and reported it.
 */
namespace Zizudaz.Desktop.Tests;

public class GameConfigTests
{
    [Fact]
    public void Load_WithoutAFile_WritesTheDefaults_ThatReadBackTheSame()
    {
        using var fixture = new SaveFolderFixture();

        // The first call finds an empty folder and has to create the file; the second reads that
        // file, so equal JSON proves the defaults survive a round trip.
        var first = GameConfig.Load(fixture.Folder);
        var second = GameConfig.Load(fixture.Folder);

        Assert.Equal([GameConfig.FileName], fixture.FileNames());
        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.Equal(5, second.LeaderboardWriteKey.Length);
        // Reflection counts the public properties, so adding or removing an ad unit fails here
        // until the number follows.
        Assert.Equal(8, typeof(AdUnitIds).GetProperties().Length);
        Assert.NotEqual("", second.PackPrice("NO_ADS"));
        Assert.Empty(fixture.Log.Errors);
    }

    /// <summary>
    /// The cases fail at different depths: broken syntax, a root that is not an object, a wrong
    /// type at the top level, a wrong type inside packPrices, and control characters.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("\"just text\"")]
    [InlineData("{\"leaderboardWriteKey\": \"zqxjk\", \"leaderboardHost\": 5}")]
    [InlineData("{\"leaderboardWriteKey\": \"zqxjk\", \"packPrices\": {\"GEMS1\": 1}}")]
    [InlineData("\u0000\u0001 binary")]
    public void Load_OfAMalformedFile_GivesDefaults_LogsWithoutTheKey_AndLeavesTheFile(string text)
    {
        using var fixture = new SaveFolderFixture();
        string path = Path.Combine(fixture.Folder, GameConfig.FileName);
        File.WriteAllText(path, text);

        var config = GameConfig.Load(fixture.Folder);

        // Loading is all or nothing: where a valid leaderboardWriteKey sits beside a numeric
        // leaderboardHost, the good key is dropped too.
        Assert.Equal(new GameConfig().ToJson(), config.ToJson());
        string error = Assert.Single(fixture.Log.Errors);
        Assert.DoesNotContain("zqxjk", error);
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void Load_OfAPartialFile_KeepsItsValues_AndFillsTheRestWithDefaults()
    {
        using var fixture = new SaveFolderFixture();
        // The text also tests leniency: a comment, trailing commas and a property name in a
        // different case must all load without a logged error.
        File.WriteAllText(Path.Combine(fixture.Folder, GameConfig.FileName), """
            {
              // a release's own values
              "LeaderboardHost": "https://scores.example",
              "supportEmail": null,
              "adUnits": { "androidBanner": "unit-7", "iosRewarded": null },
              "packPrices": { "GEMS1": "¥160" },
            }
            """);

        var config = GameConfig.Load(fixture.Folder);
        var defaults = new GameConfig();

        Assert.Empty(fixture.Log.Errors);
        Assert.Equal("https://scores.example", config.LeaderboardHost);
        // An explicit null counts as absent, here and inside adUnits, so the default shows
        // through.
        Assert.Equal(defaults.SupportEmail, config.SupportEmail);
        Assert.Equal(defaults.LeaderboardWriteKey, config.LeaderboardWriteKey);
        Assert.Equal("unit-7", config.AdUnits.AndroidBanner);
        Assert.Equal(defaults.AdUnits.IosRewarded, config.AdUnits.IosRewarded);
        Assert.Equal("¥160", config.PackPrice("GEMS1"));
        // The file prices only GEMS1, so a pack it leaves out must still find its default price.
        Assert.Equal(defaults.PackPrice("VAULT"), config.PackPrice("VAULT"));
    }

    [Fact]
    public void PromoCodes_AreNotSettings_AnOldFileListingSomeLoads_AndTheWrittenDefaultsHoldNone()
    {
        using var fixture = new SaveFolderFixture();
        File.WriteAllText(Path.Combine(fixture.Folder, GameConfig.FileName), """
            { "promoCodes": [ { "code": "HELLO", "flagIndex": 3, "crystals": 9 } ], "communityUrl": "https://chat.example" }
            """);

        var config = GameConfig.Load(fixture.Folder);

        Assert.Empty(fixture.Log.Errors);
        Assert.Equal("https://chat.example", config.CommunityUrl);
        Assert.DoesNotContain("promo", config.ToJson(), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("HELLO", config.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void SaveWindow_KeepsThePlaceAndTheOtherSettings_ButLeavesADamagedFileAlone()
    {
        using var fixture = new SaveFolderFixture();
        string path = Path.Combine(fixture.Folder, GameConfig.FileName);
        File.WriteAllText(path, """{ "leaderboardHost": "https://scores.example" }""");

        GameConfig.Load(fixture.Folder).SaveWindow(fixture.Folder,
            new WindowSettings { Width = 700, Height = 1200, X = 40, Y = 30, Fullscreen = true, FullRateInBackground = true });
        var reread = GameConfig.Load(fixture.Folder);

        Assert.Equal("https://scores.example", reread.LeaderboardHost);
        Assert.Equal((700, 1200, 40, 30, true, true),
            (reread.Window.Width, reread.Window.Height, reread.Window.X, reread.Window.Y, reread.Window.Fullscreen, reread.Window.FullRateInBackground));
        // A single file also shows that saving leaves no temporary file behind.
        Assert.Equal(["settings.json"], fixture.FileNames());

        File.WriteAllText(path, "{ damaged");
        // Load answers the damaged text with defaults, so writing that config out would wipe
        // whatever the player could still repair by hand.
        GameConfig.Load(fixture.Folder).SaveWindow(fixture.Folder, new WindowSettings { Width = 800 });
        Assert.Equal("{ damaged", File.ReadAllText(path));
    }
}
