using Zizudaz.Leaderboard;

// "top", "ban", "unban", "reset-name" and "remove" are the operator's commands; anything else runs the service.
if (Moderation.IsCommand(args)) return await Moderation.RunAsync(args, Console.Out, Console.Error);

await using var app = await LeaderboardApp.CreateAsync(args);
await app.RunAsync();
return 0;
