using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Zizudaz.Engine;
using Zizudaz.Leaderboard;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// Connects the game to its leaderboard: the host from the settings when one is set, otherwise the service
/// itself, started inside the game on a free loopback port with its SQLite file in the data folder, so the
/// ranking works out of the box (and is the ranking of this computer). The embedded service starts in the
/// background; until it listens, reads fail and the ranking shows its offline view. Either way the score
/// writes carry this installation's secret.
/// </summary>
public sealed class LeaderboardConnection : IDisposable
{
    public const string DatabaseFileName = "leaderboard.db";

    private readonly DesktopHttpClient http = new();
    private readonly Task<WebApplication?> embedded = Task.FromResult<WebApplication?>(null);

    private LeaderboardConnection(GameConfig config, string dataFolder)
    {
        Platform.Http = http;
        LeaderboardSettings.WriteKey = config.LeaderboardWriteKey;
        LeaderboardSettings.InstallSecret = InstallationSecret.LoadOrCreate(dataFolder);
        LeaderboardSettings.IsThisComputer = string.IsNullOrWhiteSpace(config.LeaderboardHost);
        if (!LeaderboardSettings.IsThisComputer) LeaderboardSettings.Host = config.LeaderboardHost.Trim();
        else embedded = Task.Run(() => StartEmbeddedAsync(config.LeaderboardWriteKey, Path.Combine(dataFolder, DatabaseFileName)));
    }

    public static LeaderboardConnection Open(GameConfig config, string dataFolder) => new(config, dataFolder);

    private static async Task<WebApplication?> StartEmbeddedAsync(string writeKey, string databasePath)
    {
        try
        {
            var settings = new Dictionary<string, string?>
            {
                ["Leaderboard:WriteKey"] = writeKey,
                ["Leaderboard:Store"] = "sqlite",
                ["ConnectionStrings:Leaderboard"] = "Data Source=" + databasePath,
                ["Logging:LogLevel:Default"] = "Warning",
            };
            var app = await LeaderboardApp.CreateAsync(["--urls", "http://127.0.0.1:0"], settings,
                builder => builder.Services.AddSingleton<IHostLifetime, GameOwnedLifetime>());
            await app.StartAsync();
            string address = app.Urls.First();
            Platform.MainThread.Enqueue(() => LeaderboardSettings.Host = address);
            return app;
        }
        catch (Exception e)
        {
            // The exception names no key: the service keeps it out of its messages.
            Platform.Log.LogError("[Leaderboard] the embedded service did not start: " + e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            var app = embedded.Wait(TimeSpan.FromSeconds(5)) ? embedded.Result : null;
            app?.StopAsync().Wait(TimeSpan.FromSeconds(2));
            (app as IDisposable)?.Dispose();
        }
        catch (AggregateException e)
        {
            Platform.Log.LogError("[Leaderboard] the embedded service did not stop cleanly: " + e.InnerException?.GetType().Name);
        }
        http.Dispose();
    }

    /// <summary>The game owns Ctrl+C and the process's end; the embedded service only stops when told.</summary>
    private sealed class GameOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
