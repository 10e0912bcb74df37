/*
 * Sends malformed, forbidden or misdirected requests to a leaderboard service on SQLite and checks
 * both the status and that the stored scores did not move. Each row of the table runs against its
 * own host, which is seeded with two players, snapshotted, sent the request and snapshotted again.
 * A separate test covers the opposite case, a name that looks like SQL but is valid and must come
 * back unchanged.
 */
using System.Net;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>Every malformed or hostile request gets a 4xx, never a 5xx, and the data stays as it was.</summary>
public sealed class HostileRequestTests
{
    private const string Set = LeaderboardEndpoints.SetValuePath;
    private const string Get = LeaderboardEndpoints.GetValuePath;
    private const string Place = LeaderboardEndpoints.GetScoreAndPositionPath;
    private const string Top = LeaderboardEndpoints.GetTop50Path;
    /// <summary>
    /// Valid in itself but without a score, so a row that appends one bad or repeated parameter is
    /// refused for that parameter alone.
    /// </summary>
    private const string Good = "key=testk&deviceid=dev1&username=Ann";

    /// <summary>
    /// Most rows differ from a valid request in one respect, so the status points to one rule. A
    /// wrong or empty key gives 403, but a missing one 400. A name of 1500 characters is still
    /// refused as a name, while 10,000 makes the target itself too long and gives 414. %5Bdelim%5D
    /// decodes to [delim], the separator used in replies, so a name containing it would break their
    /// fields.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        // method, target, status
        { "GET", $"{Set}?deviceid=dev1&username=Ann&score=50", 400 },                  // key missing
        { "GET", $"{Set}?key=testk&username=Ann&score=50", 400 },                      // device missing
        { "GET", $"{Set}?{Good}&score=50&score=60", 400 },                             // repeated key
        { "GET", $"{Set}?{Good}&deviceid=dev2&score=50", 400 },
        { "GET", $"{Set}?{Good}&score=50&admin=1", 400 },                              // unknown key
        { "GET", $"{Set}?key=wrong&deviceid=dev1&username=Ann&score=50", 403 },
        { "GET", $"{Set}?key=testkk&deviceid=dev1&username=Ann&score=50", 403 },
        { "GET", $"{Set}?key=&deviceid=dev1&username=Ann&score=50", 403 },
        { "GET", $"{Set}?{Good}&score=5x", 400 },
        { "GET", $"{Set}?{Good}&score=-1", 400 },
        { "GET", $"{Set}?{Good}&score=0", 400 },
        { "GET", $"{Set}?{Good}&score=1e3", 400 },
        { "GET", $"{Set}?{Good}&score=%2050", 400 },
        { "GET", $"{Set}?{Good}&score=1000001", 400 },                                // above the plausible maximum
        { "GET", $"{Set}?{Good}&score=99999999999999999999999", 400 },
        { "GET", $"{Set}?{Good}&score=", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%20%09%20&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 25)}&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 1500)}&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 10_000)}&score=50", 414 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%5BBANNED%5D&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%5Bdelim%5Db&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%3Ccolor%3Dred%3Ex&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%0Ab&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%00b&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%zzb&score=50", 400 },   // broken escapes
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=ab%4&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%FFb&score=50", 400 },    // not UTF-8
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%C3%28&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1'%20OR%20'1'%3D'1&username=Ann&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1%3BDROP%20TABLE%20lb_entries&username=Ann&score=50", 400 },
        { "GET", $"{Set}?key=testk&deviceid={new string('d', 65)}&username=Ann&score=50", 400 },
        { "GET", $"{Get}", 400 },
        { "GET", $"{Get}?device=dev1&device=dev2", 400 },
        { "GET", $"{Get}?device=", 400 },
        { "GET", $"{Get}?device=%", 400 },
        { "GET", $"{Place}?device=x%27%20OR%201%3D1", 400 },
        { "GET", $"{Place}?device=dev1&limit=100", 400 },
        { "GET", $"{Top}?count=100000", 400 },
        { "POST", $"{Set}?{Good}&score=50", 405 },
        { "DELETE", $"{Get}?device=dev1", 405 },
        { "GET", "/leaderboard/quillbrook_reset.php", 404 },
        { "GET", "/leaderboard/../appsettings.json", 404 },
        { "GET", "/", 404 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task HostileRequest_GetsItsStatus_DataUnchanged(string method, string target, int status)
    {
        await using var host = await ServiceHost.StartSqliteAsync();
        // Ann starts at 40 and the set requests carry a score of 50 where the score is not the
        // point, so one that slipped through would raise her entry and change the snapshot.
        await host.WriteAsync("dev1", "Ann", 40);
        await host.WriteAsync("dev2", "Bo", 30);
        string before = await SnapshotAsync(host);

        // The target is sent raw because a Uri would collapse the /../ segment before the service
        // saw it.
        Assert.Equal(status, await host.SendRawAsync(method, target));
        Assert.Equal(before, await SnapshotAsync(host));
    }

    [Fact]
    public async Task SqlInAName_IsStoredAsPlainText()
    {
        await using var host = await ServiceHost.StartSqliteAsync();
        // Quotes and semicolons are allowed in a name, so the write must succeed, and the reply
        // must hold the text unaltered between its separators: dev1, the name, then 7.
        const string name = "1';DROP TABLE lb_entries";
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", name, 7)).status);
        Assert.Equal($"dev1[delim]{name}[delim]7", (await host.GetAsync($"{Get}?device=dev1")).text);
    }

    /// <summary>
    /// Joins the top list with dev1's score and position, so a changed, added or removed entry
    /// among the two seeded players shows up as a different string.
    /// </summary>
    private static async Task<string> SnapshotAsync(ServiceHost host) =>
        (await host.GetAsync(Top)).text + (await host.GetAsync($"{Place}?device=dev1")).text;
}
