using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>What every store must do, run against SQLite and PostgreSQL alike.</summary>
public abstract class StoreContract
{
    private static readonly CancellationToken None = CancellationToken.None;

    protected abstract Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync();

    protected async Task ScoreOnlyRises_NameStillChanges()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await store.WriteAsync("dev1", "Ann", 10, None);
        await store.WriteAsync("dev1", "Annie", 4, None);
        Assert.Equal(new LeaderboardEntry("dev1", "Annie", 10), await store.FindAsync("dev1", None));
        await store.WriteAsync("dev1", "Annie", 11, None);
        Assert.Equal(11, (await store.FindAsync("dev1", None))!.Score);
    }

    protected async Task EqualScores_RankWhoReachedThemFirst()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await store.WriteAsync("early", "E", 12, None);
        await store.WriteAsync("late", "L", 12, None);
        await store.WriteAsync("best", "B", 30, None);
        // A lower write, the same score sent again and a rename do not make "early" lose its turn.
        await store.WriteAsync("early", "E2", 3, None);
        await store.WriteAsync("early", "E2", 12, None);

        Assert.Equal(["best", "early", "late"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(2, (await store.FindWithPlaceAsync("early", None))!.Place);
        Assert.Equal(3, (await store.FindWithPlaceAsync("late", None))!.Place);

        // Reaching 30 later than "best" places "late" right behind it.
        await store.WriteAsync("late", "L", 30, None);
        Assert.Equal(["best", "late", "early"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(1, (await store.FindWithPlaceAsync("best", None))!.Place);
        Assert.Equal(2, (await store.FindWithPlaceAsync("late", None))!.Place);
        Assert.Equal(3, (await store.FindWithPlaceAsync("early", None))!.Place);
        Assert.Null(await store.FindWithPlaceAsync("nobody", None));
    }

    protected async Task TopIsCutAt50_PlacesGoOnBeyond()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        for (int i = 1; i <= 60; i++) await store.WriteAsync($"d{i}", $"P{i}", 1000 - i, None);

        var top = await store.TopAsync(50, None);
        Assert.Equal(50, top.Count);
        Assert.Equal("d1", top[0].Device);
        Assert.Equal("d50", top[49].Device);
        Assert.Equal(60, (await store.FindWithPlaceAsync("d60", None))!.Place);
    }

    protected async Task BannedDevice_CannotWrite_AndLeavesTheRanking()
    {
        var (store, owner) = await CreateStoreAsync();
        await using var _ = owner;
        await store.WriteAsync("cheat", "X", 500, None);
        await store.WriteAsync("honest", "H", 20, None);
        await store.BanAsync("cheat", None);

        Assert.Equal(WriteOutcome.Banned, await store.WriteAsync("cheat", "Y", 900, None));
        Assert.Equal(new LeaderboardEntry("cheat", SqlLeaderboardStore.BannedName, -1), await store.FindAsync("cheat", None));
        Assert.Equal(["honest"], (await store.TopAsync(50, None)).Select(e => e.Device));
        Assert.Equal(1, (await store.FindWithPlaceAsync("honest", None))!.Place);

        // A device banned before it ever posted is kept out all the same.
        await store.BanAsync("ghost", None);
        Assert.Equal(WriteOutcome.Banned, await store.WriteAsync("ghost", "G", 900, None));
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
            for (int s = 1; s <= 5; s++) await store.WriteAsync($"w{w}", $"W{w}", w * 10 + s, None);
        })));

        var top = await store.TopAsync(50, None);
        Assert.Equal(Enumerable.Range(0, 50).Reverse().Select(w => $"w{w}"), top.Select(e => e.Device));
        for (int w = 0; w < 50; w++) Assert.Equal(50 - w, (await store.FindWithPlaceAsync($"w{w}", None))!.Place);
    }
}
