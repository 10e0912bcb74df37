/*
 * Runs the leaderboard client against the embedded service over real loopback HTTP, and checks
 * which remote addresses the HTTP client accepts. Opening a connection with a default
 * configuration starts the service; the test then polls until LeaderboardSettings.Host is filled,
 * writes a score and reads it back. Host, write key and Platform are static state, so Dispose
 * resets them after each test.
 */
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop.Tests;

/// <summary>The game's own client against the service the game embeds: what one sends, the other reads.</summary>
public sealed class LeaderboardConnectionTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lbc-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task EmptyHostSetting_StartsTheServiceOnLoopback_AndTheClientsRequestsArriveIntact()
    {
        Directory.CreateDirectory(folder);
        using (var connection = LeaderboardConnection.Open(new GameConfig(), folder))
        {
            string host = await WaitForHostAsync();
            Assert.StartsWith("http://127.0.0.1:", host);

            // The name holds spaces, an ampersand, an equals sign and a plus, which would split or
            // alter a query string if sent unescaped; the reads below must return it unchanged.
            string write = LeaderboardWire.SetValueUrl(host, LeaderboardSettings.WriteKey, "dev1", "Bob & Co = 1+1", 42);
            Assert.Equal("OK", await AnswerAsync(write));
            // The last field is the position, 1 for the only score; the top list below leaves it
            // out and ends the row with [endl].
            Assert.Equal("dev1[delim]Bob & Co = 1+1[delim]42[delim]1", await AnswerAsync(LeaderboardWire.GetScoreAndPositionUrl(host, "dev1")));
            Assert.Equal("dev1[delim]Bob & Co = 1+1[delim]42[endl]", await AnswerAsync(LeaderboardWire.GetTop50Url(host)));

            // A refused write is a failed request, not an answer.
            var wrongKey = Platform.Http.Get(LeaderboardWire.SetValueUrl(host, "wrong", "dev1", "X", 50));
            Assert.Equal("HTTP 403", await ErrorAsync(wrongKey));
        }
        Assert.True(File.Exists(Path.Combine(folder, LeaderboardConnection.DatabaseFileName)));
    }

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

    private static async Task<string> WaitForHostAsync()
    {
        // No game loop runs here, so the queued main-thread work must be drained by hand. After
        // 300 rounds of 20 ms, about 6 seconds, the host is returned even if still empty and the
        // caller's assertion fails.
        for (int i = 0; i < 300 && LeaderboardSettings.Host.Length == 0; i++)
        {
            Platform.MainThread.Drain();
            await Task.Delay(20);
        }
        return LeaderboardSettings.Host;
    }

    private static async Task<string?> AnswerAsync(string url)
    {
        var request = Platform.Http.Get(url);
        for (int i = 0; i < 500 && !request.IsDone; i++) await Task.Delay(10);
        Assert.Null(request.Error);
        return request.Text;
    }

    private static async Task<string?> ErrorAsync(HttpRequest request)
    {
        for (int i = 0; i < 500 && !request.IsDone; i++) await Task.Delay(10);
        return request.Error;
    }

    public void Dispose()
    {
        Platform.Reset();
        LeaderboardSettings.Host = "";
        LeaderboardSettings.WriteKey = "";
        // The address cases never create the folder; deleting it then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
