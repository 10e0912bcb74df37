/*
 * Sends the game's requests to a real service on a fresh SQLite file and compares the answers
 * character for character, since fields are split by [delim] and rows by [endl]. The limit tests
 * each lower only the bursts they are about; the others stay at the generous values of
 * ServiceHost.BaseSettings. The ban is set directly on the host's store and its effect is then
 * observed over HTTP. The log test needs no host: it calls the scrubber on sample lines.
 */
using System.Net;
using Zizudaz.Leaderboard.Logging;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>The four requests as the game sends them, and the limits that protect the ranking.</summary>
public sealed class ServiceRequestTests
{
    [Fact]
    public async Task FourRequests_AnswerInTheGamesFormat()
    {
        // The first write is spelled out by hand because WriteTarget would escape the name its own
        // way, and here the mixed escapes are what is tested.
        await using var host = await ServiceHost.StartSqliteAsync();
        // "+" and "%20" both mean a space; "&" arrives escaped inside the one value.
        var (status, _) = await host.GetAsync(
            $"{LeaderboardEndpoints.SetValuePath}?key=testk&deviceid=dev1&username=Bob+%26%20Co&score=12&secret={ServiceHost.SecretOf("dev1")}");
        Assert.Equal(HttpStatusCode.OK, status);
        await host.WriteAsync("dev2", "Ünïcødé 名前 이름", 20);

        Assert.Equal("dev1[delim]Bob & Co[delim]12", (await host.GetAsync($"{LeaderboardEndpoints.GetValuePath}?device=dev1")).text);
        // The place comes as a fourth field: dev1 with 12 stands second behind dev2 with 20.
        Assert.Equal("dev1[delim]Bob & Co[delim]12[delim]2",
            (await host.GetAsync($"{LeaderboardEndpoints.GetScoreAndPositionPath}?device=dev1")).text);
        Assert.Equal("dev2[delim]Ünïcødé 名前 이름[delim]20[endl]dev1[delim]Bob & Co[delim]12[endl]",
            (await host.GetAsync(LeaderboardEndpoints.GetTop50Path)).text);
        // A device without an entry gets an answer without "[delim]", which the game ignores.
        Assert.Equal((HttpStatusCode.OK, ""), await host.GetAsync($"{LeaderboardEndpoints.GetValuePath}?device=nobody"));
    }

    [Fact]
    public async Task NameIsTrimmed_LowerScoreKeepsTheHigher()
    {
        await using var host = await ServiceHost.StartSqliteAsync();
        await host.WriteAsync("dev1", "  Ann  ", 30);
        // The second write has the lower score: its name is taken over, while the 30 stays.
        await host.WriteAsync("dev1", "Anna", 2);
        Assert.Equal("dev1[delim]Anna[delim]30", (await host.GetAsync($"{LeaderboardEndpoints.GetValuePath}?device=dev1")).text);
    }

    [Fact]
    public async Task BannedDevice_IsRefusedByTheServer()
    {
        await using var host = await ServiceHost.StartSqliteAsync();
        await host.WriteAsync("cheat", "X", 50);
        // Goes straight to the store of the running service, so the next request already meets the
        // ban.
        await host.Store.BanAsync("cheat", CancellationToken.None);
        // The secret is the right one and the score is higher, so only the ban can cause this
        // refusal.
        Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("cheat", "X", 60)).status);
        Assert.Equal("cheat[delim][BANNED][delim]-1", (await host.GetAsync($"{LeaderboardEndpoints.GetValuePath}?device=cheat")).text);
    }

    [Fact]
    public async Task BurstFromOneDevice_Gets429WithRetryAfter_OtherDevicesGoOn()
    {
        await using var host = await ServiceHost.StartSqliteAsync(("Leaderboard:RateLimits:DeviceWriteBurst", "3"));
        for (int i = 1; i <= 3; i++) Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", "Ann", i)).status);

        // The fourth write exceeds the burst of three. SendAsync is used to get at the response
        // headers.
        var (status, _, response) = await host.SendAsync(HttpMethod.Get,
            ServiceHost.WriteTarget("dev1", "Ann", 99));
        using (response)
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, status);
            // A missing header gives null, and comparing null with > is false, so this also fails
            // when Retry-After is absent.
            Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }
        // The refused 99 left no trace; the last accepted score, 3, still stands.
        Assert.Equal("dev1[delim]Ann[delim]3", (await host.GetAsync($"{LeaderboardEndpoints.GetValuePath}?device=dev1")).text);
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev2", "Bo", 5)).status);
    }

    [Fact]
    public async Task BurstFromOneAddress_Gets429_ForWritesAndForReads()
    {
        await using var host = await ServiceHost.StartSqliteAsync(("Leaderboard:RateLimits:AddressWriteBurst", "5"),
            ("Leaderboard:RateLimits:AddressReadBurst", "8"));
        var writes = new List<HttpStatusCode>();
        // Eight different devices, so no device limit is met and only the shared address counts.
        // They are sent one after another, which is why the first five must be the accepted ones.
        for (int i = 0; i < 8; i++) writes.Add((await host.WriteAsync($"dev{i}", "P", 10)).status);
        Assert.Equal(5, writes.Count(s => s == HttpStatusCode.OK));
        Assert.All(writes.Skip(5), s => Assert.Equal(HttpStatusCode.TooManyRequests, s));

        // These go out at once, so only the totals are checked. All 8 reads pass although the
        // writes have used up their burst, so the two are counted apart.
        var reads = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => host.GetAsync(LeaderboardEndpoints.GetTop50Path)));
        Assert.Equal(8, reads.Count(r => r.status == HttpStatusCode.OK));
        Assert.Equal(4, reads.Count(r => r.status == HttpStatusCode.TooManyRequests));
    }

    /// <summary>
    /// Two shapes of line: a full URL followed by more text, and a quoted request line with the
    /// protocol after the query.
    /// </summary>
    [Theory]
    [InlineData("Request starting HTTP/1.1 GET http://127.0.0.1:5080/leaderboard/quillbrook_setvalue.php?key=qvmzk&deviceid=d&username=Ann&score=5 - - -")]
    [InlineData("The request line is invalid: 'GET /leaderboard/quillbrook_setvalue.php?key=qvmzk&username=Ann HTTP/1.1'")]
    public void LogLines_LoseTheirQueryStrings(string line)
    {
        string scrubbed = LogScrubber.Scrub(line);
        Assert.DoesNotContain("qvmzk", scrubbed);
        Assert.DoesNotContain("Ann", scrubbed);
        // The path must survive, with the replacement directly behind it.
        Assert.Contains("/leaderboard/quillbrook_setvalue.php" + LogScrubber.Replacement, scrubbed);
    }
}
