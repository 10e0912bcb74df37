/*
 * Runs the game's leaderboard client against the service embedded in the same process, and checks
 * the rules both depend on: nicknames, allowed hosts and the installation secret. The connection
 * test opens the service, waits until its address appears in the static LeaderboardSettings, then
 * sends real requests over loopback. Those settings and Platform are shared by the whole process,
 * so Dispose puts them back after each test.
 */
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop.Tests;

/// <summary>The game's own client against the service the game embeds: what one sends, the other reads.</summary>
public sealed class LeaderboardConnectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder name. The tests that
    /// need the folder create it themselves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lbc-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task EmptyHostSetting_StartsTheServiceOnLoopback_AndTheClientsRequestsArriveIntact()
    {
        Directory.CreateDirectory(folder);
        using (var connection = LeaderboardConnection.Open(new GameConfig(), folder))
        {
            string host = await WaitForHostAsync();
            Assert.StartsWith("http://127.0.0.1:", host);

            Assert.True(LeaderboardSettings.IsThisComputer);
            string secret = LeaderboardSettings.InstallSecret;
            // The name holds a space, "&", "=" and "+", which all have a meaning in a query
            // string. It comes back unchanged only if client and service agree on the escaping.
            string write = LeaderboardWire.SetValueUrl(host, LeaderboardSettings.WriteKey, "dev1", "Bob & Co = 1+1", 42, secret);
            Assert.Equal("OK", await AnswerAsync(write));
            // The reply holds id, name, score and position, parted by a literal "[delim]". The top
            // list below leaves the position out and closes the row with "[endl]".
            Assert.Equal("dev1[delim]Bob & Co = 1+1[delim]42[delim]1", await AnswerAsync(LeaderboardWire.GetScoreAndPositionUrl(host, "dev1")));
            Assert.Equal("dev1[delim]Bob & Co = 1+1[delim]42[endl]", await AnswerAsync(LeaderboardWire.GetTop50Url(host)));

            // A refused write is a failed request, not an answer.
            var wrongKey = Platform.Http.Get(LeaderboardWire.SetValueUrl(host, "wrong", "dev1", "X", 50, secret));
            Assert.Equal("HTTP 403", await ErrorAsync(wrongKey));
            // Another installation's secret cannot rename this one's entry.
            var other = Platform.Http.Get(LeaderboardWire.SetValueUrl(host, LeaderboardSettings.WriteKey, "dev1", "X", 50, new string('x', 43)));
            // The write key is the right one here, so only the foreign secret can be the cause of
            // the refusal.
            Assert.Equal("HTTP 403", await ErrorAsync(other));
        }
        // Checked after the connection is disposed: the scores outlive the service.
        Assert.True(File.Exists(Path.Combine(folder, LeaderboardConnection.DatabaseFileName)));
    }

    [Fact]
    public void TheInstallationSecret_IsMadeOnce_KeptForTheOwnerOnly_AndADamagedOneReplaced()
    {
        Directory.CreateDirectory(folder);
        string first = InstallationSecret.LoadOrCreate(folder);
        string path = Path.Combine(folder, InstallationSecret.FileName);
        Assert.True(InstallationSecret.IsWellFormed(first));
        Assert.Equal(first, InstallationSecret.LoadOrCreate(folder));
        string elsewhere = Path.Combine(folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        Assert.NotEqual(first, InstallationSecret.LoadOrCreate(elsewhere));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
            // These bits are 0644, so group and others may read the file. The next load has to
            // keep the same secret and narrow the mode to the owner again.
            File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
            Assert.Equal(first, InstallationSecret.LoadOrCreate(folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        // A text that is not well formed must not be used as a secret. A new one is made and
        // written over it.
        File.WriteAllText(path, "short");
        string replaced = InstallationSecret.LoadOrCreate(folder);
        Assert.True(InstallationSecret.IsWellFormed(replaced));
        Assert.Equal(replaced, File.ReadAllText(path));
    }

    [Fact]
    public void AFolderThatCannotKeepASecret_GivesNone()
    {
        Directory.CreateDirectory(folder);
        // A folder cannot be made beneath a regular file, so the write fails on any system without
        // touching permissions. The caller gets an empty string, not an exception.
        string underAFile = Path.Combine(folder, "file");
        File.WriteAllText(underAFile, "");
        Assert.Equal("", InstallationSecret.LoadOrCreate(Path.Combine(underAFile, "data")));
    }

    /// <summary>
    /// The expected value comes from the service's own rule, so this proves agreement and not a
    /// particular result. The cases include invisible and direction-changing characters, a lone
    /// surrogate, and names of 24 and 25 characters.
    /// </summary>
    [Theory]
    [InlineData("Ann")]
    [InlineData("  Bob & Co  ")]
    [InlineData("名前이름")]
    [InlineData("Zoe\u0301")]
    [InlineData("\u200B\u200B")]
    [InlineData("a\u202Eb")]
    [InlineData("a\u2067b")]
    [InlineData("a\u00ADb")]
    [InlineData("\u3164")]
    [InlineData("\u0301")]
    [InlineData("\uD800x")]
    [InlineData("[BANNED]")]
    [InlineData("<b>x</b>")]
    [InlineData("a\tb")]
    [InlineData("123456789012345678901234")]
    [InlineData("1234567890123456789012345")]
    public void TheGameAndTheService_AgreeOnWhatANicknameMayBe(string name) =>
        Assert.Equal(Zizudaz.Leaderboard.Protocol.Nickname.Clean(name), NicknameRules.Clean(name));

    [Theory]
    [InlineData("https://scores.example/leaderboard/x.php", true)]
    [InlineData("http://127.0.0.1:5080/leaderboard/x.php", true)]
    [InlineData("http://localhost:5080/leaderboard/x.php", true)]
    [InlineData("http://[::1]:5080/leaderboard/x.php", true)]
    [InlineData("http://scores.example/leaderboard/x.php", false)]
    [InlineData("http://10.0.0.5/leaderboard/x.php", false)]
    [InlineData("ftp://scores.example/x", false)]
    public void RemoteHosts_AreReachedOverHttpsOnly(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopHttpClient.IsAllowed(new Uri(url)));

    /// <summary>
    /// No game loop runs here, so each round drains the main thread's queue itself. After 300
    /// rounds of 20 ms, about 6 seconds, it returns the host still empty, and the caller's
    /// assertion fails instead of hanging.
    /// </summary>
    private static async Task<string> WaitForHostAsync()
    {
        for (int i = 0; i < 300 && LeaderboardSettings.Host.Length == 0; i++)
        {
            Platform.MainThread.Drain();
            await Task.Delay(20);
        }
        return LeaderboardSettings.Host;
    }

    /// <summary>
    /// Waits up to about 5 seconds, and a request that ended in an error fails the test here before
    /// its text is looked at.
    /// </summary>
    private static async Task<string?> AnswerAsync(string url)
    {
        var request = Platform.Http.Get(url);
        for (int i = 0; i < 500 && !request.IsDone; i++) await Task.Delay(10);
        Assert.Null(request.Error);
        return request.Text;
    }

    /// <summary>
    /// Takes a request already sent and returns its error without judging it, for calls that are
    /// meant to be refused.
    /// </summary>
    private static async Task<string?> ErrorAsync(HttpRequest request)
    {
        for (int i = 0; i < 500 && !request.IsDone; i++) await Task.Delay(10);
        return request.Error;
    }

    /// <summary>
    /// Deleting a folder that was never created throws DirectoryNotFoundException, which is an
    /// IOException, so tests that made no folder pass through the catch.
    /// </summary>
    public void Dispose()
    {
        Platform.Reset();
        LeaderboardSettings.Host = "";
        LeaderboardSettings.WriteKey = "";
        LeaderboardSettings.InstallSecret = "";
        LeaderboardSettings.IsThisComputer = false;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
