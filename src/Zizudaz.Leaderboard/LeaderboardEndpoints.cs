/*
 * Maps the leaderboard's HTTP paths to handlers and turns what the store returns into plain text
 * answers. LeaderboardApp calls Map last, once the store is initialized and the request limits
 * middleware is in the pipeline. The three reading handlers check the query, ask the store and
 * format the result through Wire; SetValue also checks the write key and each field, then
 * translates the store's WriteOutcome into a status code. The handlers share no state of their
 * own: store, key, options, metrics and clock arrive as parameters from the service container.
 */
using Microsoft.AspNetCore.Routing;
using Zizudaz.Leaderboard.Limits;
using Zizudaz.Leaderboard.Protocol;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>
/// The four requests the game sends, the health check and the metrics, and nothing else. Every request is
/// read strictly before the store is touched: a request that breaks a rule gets a 4xx and changes nothing. A
/// score write carries, after the four fields the game has always sent, the installation's own secret.
/// </summary>
public static class LeaderboardEndpoints
{
    public const string GetValuePath = "/leaderboard/quillbrook_getvalue.php";
    public const string GetScoreAndPositionPath = "/leaderboard/quillbrook_get_score_and_position.php";
    public const string GetTop50Path = "/leaderboard/quillbrook_getvalues_50.php";
    public const string SetValuePath = "/leaderboard/quillbrook_setvalue.php";
    public const string HealthPath = "/health";
    public const string MetricsPath = "/metrics";

    public const int TopCount = 50;

    private const string PlainText = "text/plain; charset=utf-8";

    public static bool IsWrite(PathString path) => path.Equals(SetValuePath, StringComparison.Ordinal);

    public static void Map(WebApplication app)
    {
        app.MapGet(GetValuePath, GetValue);
        app.MapGet(GetScoreAndPositionPath, GetScoreAndPosition);
        app.MapGet(GetTop50Path, GetTop);
        // The write is a GET too, so its fields travel in the query string; LeaderboardApp caps
        // the request line at 2048 bytes and the body at zero.
        app.MapGet(SetValuePath, SetValue);
        // Read-only, like the four: another method gets 405.
        app.MapHealthChecks(HealthPath).WithMetadata(new HttpMethodMetadata([HttpMethods.Get, HttpMethods.Head]));
        app.MapPrometheusScrapingEndpoint(MetricsPath).WithMetadata(new HttpMethodMetadata([HttpMethods.Get]));
    }

    private static async Task<IResult> GetValue(HttpContext context, ILeaderboardStore store, CancellationToken cancel)
    {
        string? device = ReadDevice(context);
        if (device == null) return Refused(StatusCodes.Status400BadRequest);
        var entry = await store.FindAsync(device, cancel);
        // No entry yet: an answer without "[delim]", which the game ignores.
        return Results.Text(entry == null ? "" : Wire.Entry(entry), PlainText);
    }

    /// <summary>
    /// An unknown device gets status 200 with an empty body, as in GetValue; 400 is kept for a
    /// query that cannot be read.
    /// </summary>
    private static async Task<IResult> GetScoreAndPosition(HttpContext context, ILeaderboardStore store, CancellationToken cancel)
    {
        string? device = ReadDevice(context);
        if (device == null) return Refused(StatusCodes.Status400BadRequest);
        var placed = await store.FindWithPlaceAsync(device, cancel);
        return Results.Text(placed == null ? "" : Wire.EntryWithPlace(placed.Entry, placed.Place), PlainText);
    }

    private static async Task<IResult> GetTop(HttpContext context, ILeaderboardStore store, CancellationToken cancel)
    {
        // No field names are passed and the parsed result is not used: the call only decides
        // whether the query is acceptable.
        if (StrictQuery.Parse(context.Request.QueryString.Value) == null) return Refused(StatusCodes.Status400BadRequest);
        return Results.Text(Wire.Rows(await store.TopAsync(TopCount, cancel)), PlainText);
    }

    private static async Task<IResult> SetValue(HttpContext context, ILeaderboardStore store, WriteKey key,
        LeaderboardOptions options, LeaderboardMetrics metrics, TimeProvider clock, ILoggerFactory logs, CancellationToken cancel)
    {
        var query = StrictQuery.Parse(context.Request.QueryString.Value, "key", "deviceid", "username", "score", "secret");
        if (query == null) return Refused(StatusCodes.Status400BadRequest);
        // Checked before the other fields, so a wrong key gets 403 even when the score or name is
        // invalid too. A query that fails to parse has already got 400, without a metric.
        if (!key.Matches(query["key"]))
        {
            metrics.Refused(LeaderboardMetrics.WrongKey);
            return Refused(StatusCodes.Status403Forbidden);
        }

        string device = query["deviceid"], secret = query["secret"];
        string? name = Nickname.Clean(query["username"]);
        int? score = Score.Parse(query["score"], options.MaxScore);
        // Past this check name and score are not null, which the ScoreWrite below relies on.
        if (!DeviceId.IsValid(device) || name == null || score == null || !InstallSecret.IsValid(secret))
            return Refused(StatusCodes.Status400BadRequest);

        var write = new ScoreWrite(device, name, score.Value, secret, ClientAddress.Key(context.Connection.RemoteIpAddress));
        // Only refusals have a case; any other outcome falls through to be counted as written and
        // answered with OK.
        switch (await store.WriteAsync(write, cancel))
        {
            case WriteOutcome.Banned:
                logs.CreateLogger("Zizudaz.Leaderboard").LogInformation("A banned device tried to write.");
                metrics.Refused(LeaderboardMetrics.Banned);
                return Refused(StatusCodes.Status403Forbidden);
            case WriteOutcome.WrongSecret:
                logs.CreateLogger("Zizudaz.Leaderboard").LogInformation("A write for an entry bound to another installation was refused.");
                metrics.Refused(LeaderboardMetrics.WrongSecret);
                return Refused(StatusCodes.Status403Forbidden);
            case WriteOutcome.TooManyNewDevices:
                metrics.Refused(LeaderboardMetrics.NewDevices);
                // The count slides over the hour; by the end of this hour's window the oldest ones weigh less.
                long seconds = clock.GetUtcNow().ToUnixTimeSeconds();
                // Seconds left in the current UTC clock hour: at 10:50:00 the remainder is 3000,
                // so the answer is 600. Exactly on the hour it is 3600, so the wait is never zero.
                context.Response.Headers.RetryAfter = RequestLimitsMiddleware.RetryAfter(TimeSpan.FromSeconds(3600 - seconds % 3600));
                return Refused(StatusCodes.Status429TooManyRequests);
        }
        metrics.Written();
        return Results.Text("OK", PlainText);
    }

    /// <summary>
    /// Returns null both for a query that fails to parse and for an invalid device id, so callers
    /// need one check to answer 400.
    /// </summary>
    private static string? ReadDevice(HttpContext context)
    {
        var query = StrictQuery.Parse(context.Request.QueryString.Value, "device");
        return query != null && DeviceId.IsValid(query["device"]) ? query["device"] : null;
    }

    /// <summary>
    /// The body stays empty, so the status code alone tells the caller why.
    /// </summary>
    private static IResult Refused(int status) => Results.Text("", PlainText, statusCode: status);
}
