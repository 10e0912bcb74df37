/*
 * Holds the test bodies shared by the store implementations; a derived class supplies a store or
 * its settings, and the protected methods are there for it to run. Each method takes its own store
 * and owner, writes scores through Write, and compares what the store answers by device, by
 * ranking and by place. The last method reaches the same store from two sides, the service's own
 * container and the moderation commands, to prove that each sees the other's changes. Expected
 * rankings name the whole content of the store, so a leftover entry would break them.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>What every store must do, run against SQLite and PostgreSQL alike.</summary>
public abstract class StoreContract
{
    private static readonly CancellationToken None = CancellationToken.None;

    /// <summary>
    /// The store must come back empty and ready for writes, since no caller prepares it further.
    /// Whoever calls this owns the second value and disposes it when the test ends, also when an
    /// assertion throws.
    /// </summary>
    protected abstract Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync();

    /// <summary>The settings of a fresh store, as the operator's commands read them.</summary>
    protected abstract Task<(Dictionary<string, string?> settings, IAsyncDisposable owner)> CreateSettingsAsync();

    /// <summary>A write as the service passes it on, with the device's own secret.</summary>
    protected static Task<WriteOutcome> Write(ILeaderboardStore store, string device, string name, int score) =>
        store.WriteAsync(new ScoreWrite(device, name, score, ServiceHost.SecretOf(device), "192.0.2.1"), None);

    /// <summary>
    /// The score and the name follow separate rules within one write: 4 after 10 leaves the score
    /// at 10 but still takes the new name, and 11 then raises it.
    /// </summary>
    protected async Task ScoreOnlyRises_NameStillChanges()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await Write(store, "dev1", "Ann", 10);
        await Write(store, "dev1", "Annie", 4);
        Assert.Equal(new LeaderboardEntry("dev1", "Annie", 10), await store.FindAsync("dev1", None));
        await Write(store, "dev1", "Annie", 11);
        Assert.Equal(11, (await store.FindAsync("dev1", None))!.Score);
    }

    /// <summary>
    /// Ties are broken by the moment a device reached its present score, not by its latest write,
    /// so a store that stamps each write with a new time fails here.
    /// </summary>
    protected async Task EqualScores_RankWhoReachedThemFirst()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await Write(store, "early", "E", 12);
        await Write(store, "late", "L", 12);
        await Write(store, "best", "B", 30);
        // A lower write, the same score sent again and a rename do not make "early" lose its turn.
        await Write(store, "early", "E2", 3);
        // The score is 12 already, so this must count as no rise; otherwise "early" would fall
        // behind "late" in the checks below.
        await Write(store, "early", "E2", 12);

        Assert.Equal(["best", "early", "late"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(2, (await store.FindWithPlaceAsync("early", None))!.Place);
        Assert.Equal(3, (await store.FindWithPlaceAsync("late", None))!.Place);

        // Reaching 30 later than "best" places "late" right behind it.
        await Write(store, "late", "L", 30);
        Assert.Equal(["best", "late", "early"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(1, (await store.FindWithPlaceAsync("best", None))!.Place);
        Assert.Equal(2, (await store.FindWithPlaceAsync("late", None))!.Place);
        Assert.Equal(3, (await store.FindWithPlaceAsync("early", None))!.Place);
        Assert.Null(await store.FindWithPlaceAsync("nobody", None));
    }

    /// <summary>
    /// The list has a limit but a place has none: a device outside the top 50 must still learn its
    /// true place.
    /// </summary>
    protected async Task TopIsCutAt50_PlacesGoOnBeyond()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        // Scores fall from 999 for d1 to 940 for d60, all different, so the expected order rests
        // on score alone and not on the rule for ties.
        for (int i = 1; i <= 60; i++) await Write(store, $"d{i}", $"P{i}", 1000 - i);

        var top = await store.TopAsync(50, None);
        Assert.Equal(50, top.Count);
        Assert.Equal("d1", top[0].Device);
        Assert.Equal("d50", top[49].Device);
        Assert.Equal(60, (await store.FindWithPlaceAsync("d60", None))!.Place);
    }

    /// <summary>
    /// A ban has to show in three ways: the write is refused, a lookup gives the banned name with
    /// -1, and the ranking closes up so that "honest" moves from 2 to 1.
    /// </summary>
    protected async Task BannedDevice_CannotWrite_AndLeavesTheRanking()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await Write(store, "cheat", "X", 500);
        await Write(store, "honest", "H", 20);
        await store.BanAsync("cheat", None);

        Assert.Equal(WriteOutcome.Banned, await Write(store, "cheat", "Y", 900));
        Assert.Equal(new LeaderboardEntry("cheat", SqlLeaderboardStore.BannedName, -1), await store.FindAsync("cheat", None));
        Assert.Equal(["honest"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(1, (await store.FindWithPlaceAsync("honest", None))!.Place);
    }

    protected async Task ManyWritersAtOnce_AllLand_AndPlacesAgree()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        // 50 writers, each raising its own score several times, all at once.
        await Task.WhenAll(Enumerable.Range(0, 50).Select(w => Task.Run(async () =>
        {
            // Writer w sends w * 10 + 1 to w * 10 + 5, so the ranges of two writers do not meet:
            // w0 ends at 5, w1 at 15, w49 at 495. The final ranking is therefore the same however
            // the writers interleave.
            for (int s = 1; s <= 5; s++) await Write(store, $"w{w}", $"W{w}", w * 10 + s);
        })));

        var top = await store.TopAsync(50, None);
        Assert.Equal(Enumerable.Range(0, 50).Reverse().Select(w => $"w{w}"), top.Select(e => e.Device));
        // Place is checked against the list's order: w49 has the top score and gives 50 - 49 = 1,
        // while w0 gives 50.
        for (int w = 0; w < 50; w++) Assert.Equal(50 - w, (await store.FindWithPlaceAsync($"w{w}", None))!.Place);
    }

    /// <summary>
    /// The steps build on each other, each starting from the state the one before it left, so their
    /// order matters. The exit codes follow one scheme: 0 when the entry was changed or listed, 1
    /// when there was nothing to change, 2 when the arguments were refused.
    /// </summary>
    protected async Task EachModerationCommand_ChangesOneEntry()
    {
        var (settings, owner) = await CreateSettingsAsync();
        await using var _ = owner;
        var services = new ServiceCollection();
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(settings).Build();
        // The store is registered from the same settings that Run hands to the commands, so both
        // sides work on the same data.
        LeaderboardApp.AddStore(services, LeaderboardApp.ReadOptions(configuration), configuration);
        await using var provider = services.BuildServiceProvider();
        var store = provider.GetRequiredService<ILeaderboardStore>();
        // No host is started here, so the test initializes the store itself before the first
        // write.
        await store.InitializeAsync(None);
        await Write(store, "cheat", "Rude\u202Ename", 900);
        await Write(store, "honest", "Hana", 40);

        // One new writer per call serves as both text arguments, so whatever a command prints to
        // either ends up in the returned string.
        async Task<(int code, string output)> Run(params string[] args)
        {
            var output = new StringWriter();
            int code = await Moderation.RunAsync(args, output, output, settings);
            return (code, output.ToString());
        }

        var (code, top) = await Run("top");
        Assert.Equal(0, code);
        // The override is spelled out: a moderator's terminal never turns the lines around.
        Assert.Equal("place\tdevice\tscore\tname\n1\tcheat\t900\tRude\\u{202E}name\n2\thonest\t40\tHana\n", top.ReplaceLineEndings("\n"));
        Assert.Equal(0, (await Run("ban", "cheat")).code);
        Assert.Equal(1, (await Run("ban", "cheat")).code);
        Assert.Equal(new LeaderboardEntry("cheat", SqlLeaderboardStore.BannedName, -1), await store.FindAsync("cheat", None));
        Assert.Equal(1, (await store.FindWithPlaceAsync("honest", None))!.Place);

        // A ban hides the name and score without losing them: after the unban "cheat" has its 900
        // and its old name again, which pushes "honest" back to place 2.
        Assert.Equal(0, (await Run("unban", "cheat")).code);
        Assert.Equal(1, (await Run("unban", "cheat")).code);
        Assert.Equal(new LeaderboardEntry("cheat", "Rude\u202Ename", 900), await store.FindAsync("cheat", None));
        Assert.Equal(2, (await store.FindWithPlaceAsync("honest", None))!.Place);

        Assert.Equal(0, (await Run("reset-name", "cheat")).code);
        Assert.Equal(LeaderboardEntry.ResetName, (await store.FindAsync("cheat", None))!.Name);
        Assert.Equal(0, (await Run("remove", "cheat")).code);
        Assert.Null(await store.FindAsync("cheat", None));
        Assert.Equal(1, (await store.FindWithPlaceAsync("honest", None))!.Place);
        Assert.Equal(1, (await Run("remove", "cheat")).code);
        Assert.Equal(1, (await Run("reset-name", "nobody")).code);

        // A device banned before it ever wrote stays out; its unban leaves nothing behind.
        Assert.Equal(0, (await Run("ban", "stranger")).code);
        Assert.Equal(WriteOutcome.Banned, await Write(store, "stranger", "S", 10));
        Assert.Equal(0, (await Run("unban", "stranger")).code);
        Assert.Null(await store.FindAsync("stranger", None));
        Assert.Equal(["honest"], (await store.TopAsync(50, None)).Select(e => e.Device));

        // A missing device, a device containing a quote and spaces, and a count of zero are
        // refused as bad arguments, which is a different answer from a device that is not found.
        Assert.Equal(2, (await Run("ban")).code);
        Assert.Equal(2, (await Run("ban", "x' OR 1=1")).code);
        Assert.Equal(2, (await Run("top", "0")).code);
    }
}
