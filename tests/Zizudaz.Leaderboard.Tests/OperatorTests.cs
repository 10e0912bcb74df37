/*
 * Drives a running service over HTTP and checks what it reports about itself. One test sends a
 * known mix of accepted and refused writes, then scrapes repeatedly and looks for exact totals in
 * the last scrape, so adding a write there changes the expected numbers. The other drops the
 * database schema under a live service and expects the health answer to turn.
 */
using System.Net;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>What the operator's tools read: the health check and the metrics in Prometheus' text format.</summary>
public sealed class OperatorTests
{
    [Fact]
    public async Task Metrics_CountRequestsLatenciesAndRefusals_AndNeverMeetTheLimits()
    {
        await using var host = await ServiceHost.StartSqliteAsync(("Leaderboard:RateLimits:DeviceWriteBurst", "2"),
            ("Leaderboard:RateLimits:AddressReadBurst", "3"));
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", "Ann", 5)).status);
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev1", "Ann", 6)).status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await host.WriteAsync("dev1", "Ann", 7)).status);
        Assert.Equal(HttpStatusCode.OK, (await host.WriteAsync("dev2", "Bo", 6)).status);
        // This is dev2's second write, still within its burst of two, so the refusal comes from
        // using dev1's secret and not from the rate limit.
        Assert.Equal(HttpStatusCode.Forbidden, (await host.WriteAsync("dev2", "Bo", 7, ServiceHost.SecretOf("dev1"))).status);

        // Many more scrapes and health checks than the three reads the address may send.
        string metrics = "";
        for (int i = 0; i < 10; i++)
        {
            var (status, text) = await host.GetAsync(LeaderboardEndpoints.MetricsPath);
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.Equal((HttpStatusCode.OK, "Healthy"), await host.GetAsync(LeaderboardEndpoints.HealthPath));
            metrics = text;
        }
        var lines = metrics.Split('\n');
        // Only dev1's third write got a 429, so the count ends in 1. Labels are searched one by
        // one, which leaves their order in the line open.
        Assert.Contains(lines, l => l.StartsWith("http_server_request_duration_seconds_count{", StringComparison.Ordinal)
                                    && l.Contains("http_response_status_code=\"429\"", StringComparison.Ordinal) && l.EndsWith(" 1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("http_server_request_duration_seconds_bucket{", StringComparison.Ordinal)
                                    && l.Contains("http_route=\"/leaderboard/quillbrook_setvalue.php\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("zizudaz_leaderboard_refused_total{", StringComparison.Ordinal)
                                    && l.Contains("reason=\"rate_limit\"", StringComparison.Ordinal) && l.EndsWith(" 1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("zizudaz_leaderboard_refused_total{", StringComparison.Ordinal)
                                    && l.Contains("reason=\"wrong_secret\"", StringComparison.Ordinal) && l.EndsWith(" 1", StringComparison.Ordinal));
        // Three of the five writes were accepted: dev1's 5 and 6, and dev2's 6.
        Assert.Contains(lines, l => l.StartsWith("zizudaz_leaderboard_writes_total", StringComparison.Ordinal) && l.EndsWith(" 3", StringComparison.Ordinal));
        // Names, keys and secrets are values of requests, never labels of the metrics.
        Assert.DoesNotContain("Ann", metrics);
        Assert.DoesNotContain(ServiceHost.Key, metrics);
    }

    [PostgresFact]
    public async Task Health_Says503WhenTheDatabaseIsGone_AndNamesNoError()
    {
        // Dropped by hand in mid-test and so not declared with await using: a second DROP SCHEMA
        // of the same name would fail.
        var schema = await PostgresSchema.CreateAsync();
        await using var host = await ServiceHost.StartPostgresAsync(schema.ConnectionString);
        Assert.Equal((HttpStatusCode.OK, "Healthy"), await host.GetAsync(LeaderboardEndpoints.HealthPath));
        await schema.DisposeAsync();
        // The server still accepts connections and only the schema is gone, so a check that merely
        // connected would still answer Healthy.
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "Unhealthy"), await host.GetAsync(LeaderboardEndpoints.HealthPath));
    }
}
