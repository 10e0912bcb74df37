/*
 * Sends bad requests to a running leaderboard service and checks both the status and that the
 * readable data did not change. Two lists of cases, one varying method and target and one varying
 * headers, feed two theories that share AssertRefusedAsync. That method starts a fresh host for
 * each row, stores two players, takes a snapshot, sends the request and compares. The last test is
 * the counterpart: SQL text in a name is accepted and comes back as ordinary text.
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
    /// A valid start of a query for dev1, without score and secret, so a row adds only the part
    /// that should be refused.
    /// </summary>
    private const string Good = "key=testk&deviceid=dev1&username=Ann";
    /// <summary>
    /// The secret that belongs to dev1. Rows carry it so that they fail for their own reason and
    /// not for a missing secret.
    /// </summary>
    private static readonly string S = "&secret=" + ServiceHost.SecretOf("dev1");
    /// <summary>
    /// Well formed but belonging to another installation, so with dev1 it must give 403, where a
    /// malformed secret gives 400.
    /// </summary>
    private static readonly string Other = "&secret=" + ServiceHost.SecretOf("someone-else");

    /// <summary>
    /// The status tells which check refused: 400 for malformed or implausible input, 403 for a
    /// wrong key or secret, 404 for an unknown path, 405 for a known path with the wrong method,
    /// 414 for an overlong target and 429 for too many new devices. A name of 1500 letters is still
    /// answered with 400, while 10,000 letters give 414. The secret of 42 letters plus %2B decodes
    /// to 43 characters ending in a plus sign. Rows for dev2 and dev3 rely on the two players that
    /// AssertRefusedAsync stores first.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        // method, target, status
        { "GET", $"{Set}?deviceid=dev1&username=Ann&score=50{S}", 400 },                  // key missing
        { "GET", $"{Set}?key=testk&username=Ann&score=50{S}", 400 },                      // device missing
        { "GET", $"{Set}?{Good}&score=50&score=60{S}", 400 },                             // repeated key
        { "GET", $"{Set}?{Good}&deviceid=dev2&score=50{S}", 400 },
        { "GET", $"{Set}?{Good}&score=50&admin=1{S}", 400 },                              // unknown key
        { "GET", $"{Set}?key=wrong&deviceid=dev1&username=Ann&score=50{S}", 403 },
        { "GET", $"{Set}?key=testkk&deviceid=dev1&username=Ann&score=50{S}", 403 },
        { "GET", $"{Set}?key=&deviceid=dev1&username=Ann&score=50{S}", 403 },
        { "GET", $"{Set}?{Good}&score=5x{S}", 400 },
        { "GET", $"{Set}?{Good}&score=-1{S}", 400 },
        { "GET", $"{Set}?{Good}&score=0{S}", 400 },
        { "GET", $"{Set}?{Good}&score=1e3{S}", 400 },
        { "GET", $"{Set}?{Good}&score=%2050{S}", 400 },
        { "GET", $"{Set}?{Good}&score=1000001{S}", 400 },                                // above the plausible maximum
        { "GET", $"{Set}?{Good}&score=99999999999999999999999{S}", 400 },
        { "GET", $"{Set}?{Good}&score={S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%20%09%20&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 25)}&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 1500)}&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={new string('a', 10_000)}&score=50{S}", 414 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%5BBANNED%5D&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%5Bdelim%5Db&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%3Ccolor%3Dred%3Ex&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%0Ab&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%00b&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%zzb&score=50{S}", 400 },   // broken escapes
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=ab%4&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%FFb&score=50{S}", 400 },    // not UTF-8
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%C3%28&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1'%20OR%20'1'%3D'1&username=Ann&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid=dev1%3BDROP%20TABLE%20lb_entries&username=Ann&score=50{S}", 400 },
        { "GET", $"{Set}?key=testk&deviceid={new string('d', 65)}&username=Ann&score=50{S}", 400 },
        // The installation's secret: missing, malformed, repeated, or another installation's (a rename of another player).
        { "GET", $"{Set}?{Good}&score=50", 400 },
        { "GET", $"{Set}?{Good}&score=50&secret=", 400 },
        { "GET", $"{Set}?{Good}&score=50&secret=short", 400 },
        { "GET", $"{Set}?{Good}&score=50&secret={new string('a', 129)}", 400 },
        { "GET", $"{Set}?{Good}&score=50&secret={new string('a', 42)}%2B", 400 },
        { "GET", $"{Set}?{Good}&score=50{S}{S}", 400 },
        { "GET", $"{Set}?{Good}&score=50{Other}", 403 },
        { "GET", $"{Set}?{Good}&score=999999{Other}", 403 },
        { "GET", $"{Set}?key=testk&deviceid=dev2&username=Ann&score=50{S}", 403 },
        // A new device past the address's hourly count (dev1 and dev2 used it up).
        { "GET", $"{Set}?key=testk&deviceid=dev3&username=Cy&score=50&secret={ServiceHost.SecretOf("dev3")}", 429 },
        // Names that show nothing, hide something or turn the text around.
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%E2%80%8B%E2%80%8B&score=50{S}", 400 },      // two zero-width spaces
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%E2%80%AEb&score=50{S}", 400 },             // right-to-left override
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%E2%81%A7x&score=50{S}", 400 },              // right-to-left isolate
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=a%C2%ADb&score=50{S}", 400 },                // soft hyphen
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%E3%85%A4%E3%85%A4&score=50{S}", 400 },      // Hangul fillers
        { "GET", $"{Set}?key=testk&deviceid=dev1&username=%CC%81%CC%81&score=50{S}", 400 },            // marks with no letter
        { "GET", $"{Set}?key=testk&deviceid=dev1&username={string.Concat(Enumerable.Repeat("e%CC%81", 25))}&score=50{S}", 400 }, // 25 after NFC
        { "GET", $"{Get}", 400 },
        { "GET", $"{Get}?device=dev1&device=dev2", 400 },
        { "GET", $"{Get}?device=", 400 },
        { "GET", $"{Get}?device=%", 400 },
        { "GET", $"{Place}?device=x%27%20OR%201%3D1", 400 },
        { "GET", $"{Place}?device=dev1&limit=100", 400 },
        { "GET", $"{Top}?count=100000", 400 },
        { "POST", $"{Set}?{Good}&score=50{S}", 405 },
        { "DELETE", $"{Get}?device=dev1", 405 },
        { "GET", "/leaderboard/quillbrook_reset.php", 404 },
        { "GET", "/leaderboard/../appsettings.json", 404 },
        { "GET", "/", 404 },
        // The operator's endpoints read nothing a request sends and change nothing.
        { "POST", LeaderboardEndpoints.MetricsPath, 405 },
        { "DELETE", LeaderboardEndpoints.MetricsPath, 405 },
        { "POST", LeaderboardEndpoints.HealthPath, 405 },
        { "GET", LeaderboardEndpoints.MetricsPath + "/../leaderboard/quillbrook_reset.php", 404 },
        { "GET", LeaderboardEndpoints.HealthPath + "/details", 404 },
    };

    /// <summary>Requests whose headers are the attack: a forwarded address from a sender nobody named as a proxy.</summary>
    public static TheoryData<string, string, int> HeaderCases => new()
    {
        // target, headers, status
        { $"{Set}?key=testk&deviceid=dev3&username=Cy&score=50&secret={ServiceHost.SecretOf("dev3")}", "X-Forwarded-For: 203.0.113.9\r\n", 429 },
        { $"{Set}?key=testk&deviceid=dev3&username=Cy&score=50&secret={ServiceHost.SecretOf("dev3")}", "X-Forwarded-For: 203.0.113.9, 198.51.100.4\r\n", 429 },
        { $"{Set}?{Good}&score=50{Other}", "X-Forwarded-For: 127.0.0.1\r\n", 403 },
    };

    /// <summary>
    /// Each row of Cases runs as a test of its own, with no extra headers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task HostileRequest_GetsItsStatus_DataUnchanged(string method, string target, int status) =>
        await AssertRefusedAsync(method, target, "", status);

    /// <summary>
    /// In the first two rows dev3 claims other addresses and must still meet the used-up count of
    /// the real one, hence 429. In the third, claiming to be the local machine does not make up for
    /// a wrong secret, hence 403.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeaderCases))]
    public async Task HostileHeaders_GetTheirStatus_DataUnchanged(string target, string headers, int status) =>
        await AssertRefusedAsync("GET", target, headers, status);

    /// <summary>
    /// Shared by both theories. The host lives for one row only, so neither the hourly count nor
    /// the stored players carry over to the next.
    /// </summary>
    private static async Task AssertRefusedAsync(string method, string target, string headers, int status)
    {
        // The limit of 2 is used up by the two writes below. That makes dev3 the third new device
        // within the hour, which the 429 rows need; with a higher limit they would be accepted.
        await using var host = await ServiceHost.StartSqliteAsync(("Leaderboard:RateLimits:NewDevicesPerAddressPerHour", "2"));
        // The stored score is 40 while most rows send 50, so a write that got through would show
        // in the snapshot. The entry also ties dev1 to its secret, which the 403 rows depend on.
        await host.WriteAsync("dev1", "Ann", 40);
        await host.WriteAsync("dev2", "Bo", 30);
        // Taken after both writes and before the request, so that the request is the only thing
        // that can make the two snapshots differ.
        string before = await SnapshotAsync(host);

        // The target is passed as text, broken escapes and dot segments included. Building a Uri
        // from it would collapse "/../", and such a row would then test a different path.
        Assert.Equal(status, await host.SendRawAsync(method, target, headers));
        Assert.Equal(before, await SnapshotAsync(host));
    }

    /// <summary>
    /// Unlike a device id, which the cases above refuse when it holds SQL, a name may contain
    /// quotes and semicolons. It must therefore reach the database as a value and not as part of a
    /// statement.
    /// </summary>
    [Fact]
    public async Task SqlInAName_IsStoredAsPlainText()
    {
        await using var host = await ServiceHost.StartSqliteAsync();
        // This is 24 characters long, just under the 25 that the cases above refuse, so length
        // does not get in the way.
        const string name = "1';DROP TABLE lb_entries";
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", name, 7)).status);
        // Reading the entry back shows two things: the table still exists, and the quote came
        // through unchanged. The answer has the form device, name, score, joined by [delim].
        Assert.Equal($"dev1[delim]{name}[delim]7", (await host.GetAsync($"{Get}?device=dev1")).text);
    }

    /// <summary>
    /// Joins the top list and the place of dev1 as the service itself reports them, so the
    /// comparison covers what a player would see. Both are reads, so taking a snapshot does not
    /// disturb the next one.
    /// </summary>
    private static async Task<string> SnapshotAsync(ServiceHost host) =>
        (await host.GetAsync(Top)).text + (await host.GetAsync($"{Place}?device=dev1")).text;
}
