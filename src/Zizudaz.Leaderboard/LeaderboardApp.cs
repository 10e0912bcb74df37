using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Logging.Console;
using Zizudaz.Leaderboard.Logging;
using Zizudaz.Leaderboard.Protocol;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>
/// Builds the service: settings from appsettings.json, the environment and the command line (the listening
/// address through --urls or ASPNETCORE_URLS, loopback unless told otherwise), the chosen store with its
/// tables in place, the rate limits and the four requests.
/// </summary>
public static class LeaderboardApp
{
    private const string DefaultUrls = "http://127.0.0.1:5080";

    /// <param name="args">Command-line arguments, such as --urls.</param>
    /// <param name="overrides">Settings that win over every other source (the game's embedded copy sets its key and file).</param>
    /// <param name="configure">Last changes before the service is built, such as a host that does not own the process.</param>
    public static async Task<WebApplication> CreateAsync(string[] args, IReadOnlyDictionary<string, string?>? overrides = null,
        Action<WebApplicationBuilder>? configure = null, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (overrides != null) builder.Configuration.AddInMemoryCollection(overrides);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey])) builder.WebHost.UseUrls(DefaultUrls);

        builder.Logging.ClearProviders();
        builder.Logging.AddConsole(options => options.FormatterName = ScrubbedConsoleFormatter.FormatterName);
        builder.Logging.AddConsoleFormatter<ScrubbedConsoleFormatter, ConsoleFormatterOptions>();

        var options = builder.Configuration.GetSection(LeaderboardOptions.Section).Get<LeaderboardOptions>() ?? new LeaderboardOptions();
        if (string.IsNullOrEmpty(options.WriteKey))
            throw new InvalidOperationException("Leaderboard:WriteKey is not set.");
        var store = CreateStore(options.Store, builder.Configuration.GetConnectionString("Leaderboard"));
        await store.InitializeAsync(cancel);

        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton(new WriteKey(options.WriteKey));
        builder.Services.AddRateLimiter(limiter => LeaderboardRateLimits.Configure(limiter, options.RateLimits));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // The longest honest request (a 24-character name, every byte escaped) is far below this.
            kestrel.Limits.MaxRequestLineSize = 2048;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.AddServerHeader = false;
        });
        // A proxy on this machine (the usual TLS front) may say who the player is; nobody else may.
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded => forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor);

        configure?.Invoke(builder);
        var app = builder.Build();
        app.UseForwardedHeaders();
        app.UseRateLimiter();
        LeaderboardEndpoints.Map(app);
        return app;
    }

    private static ILeaderboardStore CreateStore(string kind, string? connectionString)
    {
        if (string.IsNullOrWhiteSpace(connectionString))
            throw new InvalidOperationException("ConnectionStrings:Leaderboard is not set.");
        return kind.ToLowerInvariant() switch
        {
            "sqlite" => new SqliteLeaderboardStore(connectionString),
            "postgres" => new PostgresLeaderboardStore(connectionString),
            _ => throw new InvalidOperationException($"Leaderboard:Store must be 'sqlite' or 'postgres', not '{kind}'."),
        };
    }
}
