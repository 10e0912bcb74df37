/*
 * Drives the simulated store through purchases, cancellations, restarts and late payments, with
 * real files in a temporary folder. Open makes a store over that shared folder, Buy starts a
 * purchase and clicks the dialog, and Ask turns a callback query into a blocking call. The store
 * answers on a thread other than the test's, so tests must wait for an answer before asserting.
 * Because Acknowledge gives no answer, Settle has to follow it before its effect is checked.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests.Purchases;

public sealed class SimulatedStoreTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Shared by all stores a test opens, so a later store finds the payments an earlier one
    /// recorded.
    /// </summary>
    private readonly SaveFolderFixture folder = new();
    private readonly List<SimulatedStore> stores = new();
    /// <summary>
    /// The stores get this through a callback that reads the field when called, so a test can
    /// change it after opening them.
    /// </summary>
    private bool saveOnDisk = true;

    public void Dispose()
    {
        // The stores go first, since they work in the folder that is removed next.
        foreach (var store in stores) store.Dispose();
        folder.Dispose();
    }

    private SimulatedStore Open(bool pending = false, Dictionary<string, string>? prices = null)
    {
        // The answer comes without delay and a pending payment clears after 50 ms, which keeps the
        // tests short. Stores opened earlier are left running, as nothing closes them before
        // Dispose.
        var store = new SimulatedStore(prices ?? new Dictionary<string, string> { ["VAULT"] = "$2.99", ["NO_ADS"] = "$4.99" },
            new SimulatedStoreSettings { AnswerDelaySeconds = 0.0, ConfirmAsPending = pending, PendingClearsAfterSeconds = 0.05 },
            folder.Folder, new StoreDialog(), () => saveOnDisk);
        stores.Add(store);
        return store;
    }

    /// <summary>Buys <paramref name="product"/>, answers the dialog with <paramref name="choice"/> and waits for the store.</summary>
    private static (PurchaseResult Result, int Thread) Buy(SimulatedStore store, string product, StoreChoice? choice)
    {
        // Keeps the first answer and the thread that gave it. TrySetResult ignores a repeated
        // callback instead of throwing on the store's thread.
        var answered = new TaskCompletionSource<(PurchaseResult, int)>();
        store.Purchase(product, r => answered.TrySetResult((r, Environment.CurrentManagedThreadId)));
        // A null choice means that the answer is expected without any click, as for a pack that is
        // not for sale or a store that is busy.
        if (choice is { } chosen)
        {
            Assert.True(store.Dialog.IsOpen);
            Assert.Equal(product, store.Dialog.Product);
            // The press and the release both land on the button's centre, making one full click,
            // after which the dialog must be closed.
            store.Dialog.HandlePointer(Centre(chosen), down: true, up: false);
            store.Dialog.HandlePointer(Centre(chosen), down: false, up: true);
            Assert.False(store.Dialog.IsOpen);
        }
        Assert.True(answered.Task.Wait(Wait), "the store did not answer");
        return answered.Task.Result;
    }

    private static System.Numerics.Vector2 Centre(StoreChoice choice) => choice switch
    {
        StoreChoice.Confirm => StoreDialog.ConfirmButton.Centre,
        StoreChoice.Cancel => StoreDialog.CancelButton.Centre,
        _ => StoreDialog.FailButton.Centre,
    };

    private static T Ask<T>(Action<Action<T>> query)
    {
        // The calling thread blocks here for up to 5 seconds, so the query must be answered from
        // another thread or the assertion fails.
        var answered = new TaskCompletionSource<T>();
        query(r => answered.TrySetResult(r));
        Assert.True(answered.Task.Wait(Wait), "the store did not answer");
        return answered.Task.Result;
    }

    /// <summary>
    /// Posts a marker to the store's thread and waits for it to run, so that work posted there
    /// earlier has finished.
    /// </summary>
    private static void Settle(SimulatedStore store) => Ask<bool>(done => store.Thread.Post(() => done(true)));

    /// <summary>
    /// Surrounding spaces are trimmed and the rest is shown as written, so "  ¥120 " becomes
    /// "¥120". Null comes back for text without digits, zero or negative amounts, a line break
    /// inside, or an amount that is too large.
    /// </summary>
    [Theory]
    [InlineData("$0.99", "$0.99")]
    [InlineData("  ¥120 ", "¥120")]
    [InlineData("1.299,00 €", "1.299,00 €")]
    [InlineData("₩1,200", "₩1,200")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    [InlineData("free", null)]
    [InlineData("$0.00", null)]
    [InlineData("0", null)]
    [InlineData("-$1.99", null)]
    [InlineData("$1.99\n$0", null)]
    [InlineData("$99999999999999.99", null)]
    public void APriceText_SellsOnlyWithAPositiveAmount(string? text, string? shown) => Assert.Equal(shown, PackPriceText.Read(text));

    [Fact]
    public void APackWithoutAGoodPrice_IsNotForSale_AndItsPurchaseFailsWithoutADialog()
    {
        var store = Open(prices: new Dictionary<string, string> { ["GEMS1"] = "free" });

        Assert.Null(store.PriceText("GEMS1"));
        // GEMS1 has an unreadable price and GEMS2 is missing from the price list; both come out as
        // null.
        Assert.Null(store.PriceText("GEMS2"));
        var (result, thread) = Buy(store, "GEMS1", choice: null);

        Assert.Equal(PurchaseStatus.Failed, result.Status);
        Assert.Null(result.Token);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Contains(folder.Log.Errors, l => l.Contains("GEMS1"));
    }

    [Theory]
    [InlineData(StoreChoice.Cancel, PurchaseStatus.Cancelled)]
    [InlineData(StoreChoice.Fail, PurchaseStatus.Failed)]
    public void CancelAndFail_AnswerSo_AndRecordNoPayment(StoreChoice choice, PurchaseStatus status)
    {
        var store = Open();

        var (result, thread) = Buy(store, "VAULT", choice);

        Assert.Equal(status, result.Status);
        Assert.Null(result.Token);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Empty(Ask<IReadOnlyList<PurchaseResult>>(store.QueryUndelivered));
    }

    [Fact]
    public void APaymentNotAcknowledged_IsReportedAgainAfterAKill_UntilItIs()
    {
        var first = Open();
        var (paid, thread) = Buy(first, "VAULT", StoreChoice.Confirm);
        Assert.Equal(PurchaseStatus.Succeeded, paid.Status);
        Assert.NotNull(paid.Token);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);

        // The game was killed before it delivered: the next start's store still holds the payment.
        var second = Open();
        Assert.Equal(paid, Assert.Single(Ask<IReadOnlyList<PurchaseResult>>(second.QueryUndelivered)));

        // A save that did not reach the disk keeps it undelivered.
        saveOnDisk = false;
        second.Acknowledge(paid.Token!);
        Settle(second);
        // A newly opened store is asked, so the answer reflects what is on disk and not what the
        // second store remembers.
        Assert.Single(Ask<IReadOnlyList<PurchaseResult>>(Open().QueryUndelivered));

        saveOnDisk = true;
        // The token is still good after the failed attempt, so delivery can be acknowledged again
        // once the save succeeds.
        second.Acknowledge(paid.Token!);
        Settle(second);
        Assert.Empty(Ask<IReadOnlyList<PurchaseResult>>(Open().QueryUndelivered));
    }

    [Fact]
    public void AOneTimePack_IsRestoredOnceDelivered_AndNeverSoldTwice()
    {
        var store = Open();
        var (paid, _) = Buy(store, "NO_ADS", StoreChoice.Confirm);
        // Paid but not yet acknowledged, the pack is still an undelivered payment and does not
        // count as owned.
        Assert.Empty(Ask<IReadOnlyList<string>>(store.RestoreOwned));

        store.Acknowledge(paid.Token!);
        Settle(store);
        Assert.Equal(["NO_ADS"], Ask<IReadOnlyList<string>>(Open().RestoreOwned));

        // Buy expects an open dialog here, so an owned pack is refused only after the player
        // confirms.
        var (again, _) = Buy(store, "NO_ADS", StoreChoice.Confirm);
        Assert.Equal(PurchaseStatus.Failed, again.Status);
        Assert.Equal(SimulatedStore.AlreadyOwned, again.Message);
        // VAULT is not a one-time pack: two purchases in a row leave two separate undelivered
        // payments.
        Buy(store, "VAULT", StoreChoice.Confirm);
        Buy(store, "VAULT", StoreChoice.Confirm);
        Assert.Equal(2, Ask<IReadOnlyList<PurchaseResult>>(store.QueryUndelivered).Count);
    }

    [Fact]
    public void ASecondPurchaseWhileTheDialogIsUp_FailsAndLeavesTheFirstOpen()
    {
        var store = Open();
        store.Purchase("VAULT", _ => { });

        var (second, _) = Buy(store, "NO_ADS", choice: null);

        Assert.Equal(SimulatedStore.Busy, second.Message);
        Assert.True(store.Dialog.IsOpen);
        Assert.Equal("VAULT", store.Dialog.Product);
    }

    [Fact]
    public void APendingPayment_ClearsLater_AsALatePaymentOffTheGamesThread()
    {
        var store = Open(pending: true);
        using var cleared = new ManualResetEventSlim();
        (PurchaseResult Result, int Thread) late = default;
        // Subscribed before the purchase, because the payment may clear 50 ms after the
        // confirmation.
        store.OnLatePayment += r =>
        {
            // Stored before the event is set and read only after the wait, so the test thread sees
            // the complete pair.
            late = (r, Environment.CurrentManagedThreadId);
            cleared.Set();
        };

        var (answer, _) = Buy(store, "VAULT", StoreChoice.Confirm);
        Assert.Equal(PurchaseStatus.Pending, answer.Status);
        // A pending purchase has no token yet, so there is nothing to acknowledge until the late
        // payment arrives.
        Assert.Null(answer.Token);

        Assert.True(cleared.Wait(Wait));
        var (paid, thread) = late;
        Assert.Equal(PurchaseStatus.Succeeded, paid.Status);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(paid, Assert.Single(Ask<IReadOnlyList<PurchaseResult>>(store.QueryUndelivered)));
    }
}
