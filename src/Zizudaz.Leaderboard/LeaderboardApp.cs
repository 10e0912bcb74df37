using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Logging.Console;
using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;
using Zizudaz.Leaderboard.Limits;
using Zizudaz.Leaderboard.Logging;
using Zizudaz.Leaderboard.Protocol;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>
/// Builds the service: settings from appsettings.json, the environment and the command line (the listening
/// address through --urls or ASPNETCORE_URLS, loopback unless told otherwise), the chosen store with its
/// tables in place, the request limits counted where every instance sees them, the four requests, the health
/// check and the metrics.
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
        var builder = CreateBuilder(args, overrides);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey])) builder.WebHost.UseUrls(DefaultUrls);

        builder.Logging.ClearProviders();
        builder.Logging.AddConsole(options => options.FormatterName = ScrubbedConsoleFormatter.FormatterName);
        builder.Logging.AddConsoleFormatter<ScrubbedConsoleFormatter, ConsoleFormatterOptions>();

        var options = ReadOptions(builder.Configuration);
        AddStore(builder.Services, options, builder.Configuration);
        builder.Services.AddSingleton(new WriteKey(options.WriteKey));
        builder.Services.AddSingleton<LeaderboardMetrics>();
        builder.Services.AddHostedService<LeaderboardJanitor>();
        builder.Services.AddHealthChecks().AddCheck<StoreHealthCheck>("database");
        builder.Services.AddOpenTelemetry()
            .ConfigureResource(resource => resource.AddService("zizudaz-leaderboard"))
            .WithMetrics(metrics => metrics
            .AddMeter("Microsoft.AspNetCore.Hosting", "Microsoft.AspNetCore.Server.Kestrel", LeaderboardMetrics.MeterName)
            // Each scrape reads the meters afresh: a collector scrapes every few seconds at most.
            .AddPrometheusExporter(exporter => exporter.ScrapeResponseCacheDurationMilliseconds = 0));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // The longest honest request (a 24-character name, every byte escaped) is far below this.
            kestrel.Limits.MaxRequestLineSize = 2048;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.AddServerHeader = false;
        });
        var proxies = TrustedProxies(options.TrustedProxies);
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            // Only the proxies the operator named may say who the player is; by default nobody may.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var network in proxies) forwarded.KnownIPNetworks.Add(network);
        });

        configure?.Invoke(builder);
        var app = builder.Build();
        await app.Services.GetRequiredService<ILeaderboardStore>().InitializeAsync(cancel);
        if (proxies.Count > 0) app.UseForwardedHeaders();
        app.UseMiddleware<RequestLimitsMiddleware>();
        LeaderboardEndpoints.Map(app);
        return app;
    }

    /// <summary>The settings alone, as the service would read them, for the moderation commands.</summary>
    public static WebApplicationBuilder CreateBuilder(string[] args, IReadOnlyDictionary<string, string?>? overrides = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (overrides != null) builder.Configuration.AddInMemoryCollection(overrides);
        return builder;
    }

    public static LeaderboardOptions ReadOptions(IConfiguration configuration)
    {
        var options = configuration.GetSection(LeaderboardOptions.Section).Get<LeaderboardOptions>() ?? new LeaderboardOptions();
        if (string.IsNullOrEmpty(options.WriteKey))
            throw new InvalidOperationException("Leaderboard:WriteKey is not set.");
        return options;
    }

    /// <summary>The store the settings name and the request limits that go with it; the store's tables are not made here.</summary>
    public static void AddStore(IServiceCollection services, LeaderboardOptions options, IConfiguration configuration)
    {
        string? connectionString = configuration.GetConnectionString("Leaderboard");
        if (string.IsNullOrWhiteSpace(connectionString))
            throw new InvalidOperationException("ConnectionStrings:Leaderboard is not set.");
        string kind = options.Store.ToLowerInvariant();
        if (kind is not ("sqlite" or "postgres"))
            throw new InvalidOperationException($"Leaderboard:Store must be 'sqlite' or 'postgres', not '{options.Store}'.");

        int newDevices = Math.Max(0, options.RateLimits.NewDevicesPerAddressPerHour);
        services.AddSingleton(options);
        services.AddSingleton(options.RateLimits);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<ILeaderboardStore>(provider => kind == "sqlite"
            ? new SqliteLeaderboardStore(connectionString, newDevices, provider.GetRequiredService<TimeProvider>())
            : new PostgresLeaderboardStore(connectionString, newDevices, provider.GetRequiredService<TimeProvider>()));
        // One instance on SQLite counts in memory; instances on PostgreSQL count together in the database.
        services.AddSingleton<IRequestLimiter>(provider => provider.GetRequiredService<ILeaderboardStore>() is PostgresLeaderboardStore postgres
            ? new PostgresRequestLimiter(postgres.DataSource, provider.GetRequiredService<TimeProvider>())
            : new LocalRequestLimiter(provider.GetRequiredService<TimeProvider>()));
    }

    private static List<System.Net.IPNetwork> TrustedProxies(IEnumerable<string> entries)
    {
        var networks = new List<System.Net.IPNetwork>();
        foreach (string entry in entries.Select(e => e.Trim()).Where(e => e.Length > 0))
        {
            if (System.Net.IPNetwork.TryParse(entry, out var network)) networks.Add(network);
            else if (IPAddress.TryParse(entry, out var address)) networks.Add(new System.Net.IPNetwork(address, address.GetAddressBytes().Length * 8));
            else throw new InvalidOperationException($"Leaderboard:TrustedProxies: '{entry}' is neither an address nor a network.");
        }
        return networks;
    }
}
