/*
 * Checks over HTTP who may write an entry and how the sender's address is counted. Two tests work
 * on an SQLite file they can reach themselves: one reads it after the service has stopped, the
 * other builds it in an older layout before the service starts. The other two run on a
 * ManualClock, so the hourly window moves only when told to and the write bucket gains nothing
 * during the loop. Mine and Theirs are two fixed, different secrets, passed explicitly where a
 * test needs a secret other than the one derived from the device.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>One player cannot touch another's entry: each entry is bound to its installation's secret, new entries per address are counted, and only named proxies may forward an address.</summary>
public sealed class OwnEntryTests
{
    private const string Get = LeaderboardEndpoints.GetValuePath;
    private static readonly string Mine = ServiceHost.SecretOf("mine");
    private static readonly string Theirs = ServiceHost.SecretOf("theirs");

    [Fact]
    public async Task AnEntry_TakesOnlyTheSecretOfItsFirstWrite_AndTheStoreKeepsOnlyAHash()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "lb.db");
        // The cleanup does nothing, because the file must outlive the host: the block ends by
        // stopping the service, and only then are the files inspected.
        await using (var host = await ServiceHost.StartSqliteFileAsync(file, null, () => { }))
        {
            Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", "Ann", 40, Mine)).status);
            // The wrong secret is tried with a lower score and then with a higher one, so neither
            // a rename nor a raise gets through; the read that follows shows the entry unchanged.
            Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("dev1", "Hacked", 1, Theirs)).status);
            Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("dev1", "Ann", 900, Theirs)).status);
            Assert.Equal("dev1[delim]Ann[delim]40", (await host.GetAsync($"{Get}?device=dev1")).text);
            Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", "Annie", 41, Mine)).status);
            Assert.Equal("dev1[delim]Annie[delim]41", (await host.GetAsync($"{Get}?device=dev1")).text);
        }

        // Without pooling, disposing the connection closes the file, so it is no longer held when
        // the folder is deleted.
        await using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            await connection.OpenAsync();
            await using var command = new SqliteCommand("SELECT secret FROM lb_entries WHERE device = 'dev1'", connection);
            var stored = (byte[])(await command.ExecuteScalarAsync())!;
            // The secret's text is 43 characters long, so a 48-byte value cannot be that text
            // alone.
            Assert.Equal(48, stored.Length);
            // Latin-1 turns each byte into one character, so the ASCII secret would be found
            // wherever its bytes stood in the value.
            Assert.DoesNotContain(Mine, System.Text.Encoding.Latin1.GetString(stored));
        }
        // Looks through the whole folder and not just lb.db, so side files the database may have
        // left there are searched too.
        foreach (string path in Directory.GetFiles(folder))
            Assert.DoesNotContain(Mine, System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(path)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AFileFromBeforeSecrets_KeepsItsEntriesAndBans_AndTheFirstWriteWithASecretBindsAnEntry()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "lb.db");
        await using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            await connection.OpenAsync();
            // The tables as the service made them before entries were bound to secrets.
            await using var command = new SqliteCommand("""
                CREATE TABLE lb_entries (device TEXT PRIMARY KEY, name TEXT NOT NULL, score INTEGER NOT NULL, reached BIGINT NOT NULL);
                CREATE INDEX lb_entries_rank ON lb_entries (score DESC, reached ASC);
                CREATE TABLE lb_score_totals (score INTEGER PRIMARY KEY, players BIGINT NOT NULL);
                CREATE TABLE lb_sequence (id INTEGER PRIMARY KEY CHECK (id = 1), value INTEGER NOT NULL);
                INSERT INTO lb_sequence VALUES (1, 2);
                INSERT INTO lb_entries VALUES ('old', 'Oldie', 30, 1), ('cheat', '[BANNED]', -1, 0), ('next', 'Next', 20, 2);
                INSERT INTO lb_score_totals VALUES (30, 1), (20, 1);
                """, connection);
            await command.ExecuteNonQueryAsync();
        }

        // The folder is deleted as the host's cleanup, which runs after the service has stopped.
        await using var host = await ServiceHost.StartSqliteFileAsync(file, null, () => Directory.Delete(folder, recursive: true));
        // The banned row is in lb_entries but not in the list, and the two others keep their
        // order, 30 before 20.
        Assert.Equal("old[delim]Oldie[delim]30[endl]next[delim]Next[delim]20[endl]", (await host.GetAsync(LeaderboardEndpoints.GetTop50Path)).text);
        // No secret was ever bound to this entry, so the refusal comes from the ban carried over
        // in the old file.
        Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("cheat", "X", 50)).status);
        Assert.Equal("cheat[delim][BANNED][delim]-1", (await host.GetAsync($"{Get}?device=cheat")).text);

        // The old row has no secret yet, so this write is accepted and binds Mine; the next one,
        // with Theirs, is refused although its score is higher.
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("old", "Oldie", 31, Mine)).status);
        Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("old", "Taken", 32, Theirs)).status);
        Assert.Equal("old[delim]Oldie[delim]31[delim]1", (await host.GetAsync($"{LeaderboardEndpoints.GetScoreAndPositionPath}?device=old")).text);
    }

    [Fact]
    public async Task NewDevicesFromOneAddress_AreLimitedPerHour_OverAWindowThatSlides()
    {
        // Starts exactly on the hour, so the first five writes fall at the very beginning of a
        // window and the wait announced below is a full hour.
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 3, 20, 0, 0, TimeSpan.Zero));
        await using var host = await ServiceHost.StartSqliteAsync(clock, ("Leaderboard:RateLimits:NewDevicesPerAddressPerHour", "5"));
        for (int i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync($"n{i}", "P", 10)).status);

        // Uses SendAsync because WriteAsync returns only status and text, while the Retry-After
        // header is needed here; the response is then the caller's to dispose.
        var (status, _, response) = await host.SendAsync(HttpMethod.Get, ServiceHost.WriteTarget("n5", "P", 10));
        using (response)
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, status);
            Assert.Equal(TimeSpan.FromHours(1), response.Headers.RetryAfter?.Delta);
        }
        // Devices that have their entry go on writing.
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("n0", "P", 11)).status);

        // Half past the next hour the five weigh half: two more fit (2 + 2.5 <= 5), a third does not.
        clock.Now = clock.Now.AddMinutes(90);
        var later = new List<HttpStatusCode>();
        for (int i = 10; i < 13; i++) later.Add((await host.WriteAsync($"n{i}", "P", 10)).status);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], later);
        // The refused n12 left no entry behind: an unknown device reads as empty text.
        Assert.Equal("", (await host.GetAsync($"{Get}?device=n12")).text);
    }

    /// <summary>
    /// The test connects over loopback. When loopback is not a named proxy, the forwarded header is
    /// ignored and all 20 writes share one bucket of 5; when it is, each write counts for its own
    /// forwarded address and all 20 pass.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("10.0.0.0/8", 5)]
    [InlineData("127.0.0.1", 20)]
    [InlineData("127.0.0.0/8", 20)]
    public async Task ForwardedAddresses_AreBelievedOnlyFromNamedProxies(string trusted, int accepted)
    {
        // Time stands still: no bucket refills while the test runs.
        var clock = new ManualClock(DateTimeOffset.UnixEpoch.AddDays(20_000));
        await using var host = await ServiceHost.StartSqliteAsync(clock, ("Leaderboard:RateLimits:AddressWriteBurst", "5"),
            ("Leaderboard:TrustedProxies:0", trusted));
        int ok = 0;
        for (int i = 0; i < 20; i++)
        {
            // A new device for each write keeps the per-device limit out of the count.
            string target = ServiceHost.WriteTarget($"f{i}", "P", 10);
            // The header text must end in its own line break, as SendRawAsync puts it straight in
            // front of the next header.
            if (await host.SendRawAsync("GET", target, $"X-Forwarded-For: 198.51.100.{i + 1}\r\n") == 200) ok++;
        }
        Assert.Equal(accepted, ok);
    }
}
