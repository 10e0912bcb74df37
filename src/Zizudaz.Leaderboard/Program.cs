using Zizudaz.Leaderboard;
using Zizudaz.Leaderboard.Storage;

// "ban DEVICE" bans one device in the configured store; anything else runs the service.
if (args.Length >= 2 && args[0] == "ban")
{
    await using var admin = await LeaderboardApp.CreateAsync(args[2..]);
    await admin.Services.GetRequiredService<ILeaderboardStore>().BanAsync(args[1], CancellationToken.None);
    Console.WriteLine("Banned.");
    return;
}

await using var app = await LeaderboardApp.CreateAsync(args);
await app.RunAsync();
