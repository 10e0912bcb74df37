using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// A store for the desktop that takes no money: each purchase shows the test-purchase dialog, and the store answers
/// what the player chose on a thread of its own, as a real store's library does. Prices are the settings' price
/// texts; a pack with a missing or malformed one is not for sale. Paid purchases are kept in the store's own
/// records until the game acknowledges them, and an acknowledgement waits until the game's save is on disk.
/// </summary>
internal sealed class SimulatedStore : IPurchaseStore, IDisposable
{
    public const string NotForSale = "Not for sale.";
    public const string AlreadyOwned = "Already owned.";
    public const string Busy = "Another purchase is open.";
    public const string Declined = "The test payment was declined.";

    private readonly Dictionary<string, string> prices = new(StringComparer.Ordinal);
    private readonly SimulatedStoreSettings settings;
    private readonly PurchaseLedger ledger;
    private readonly Func<bool> saveIsOnDisk;

    /// <param name="saveIsOnDisk">Waits for the game's latest save to reach the disk; false when it did not.</param>
    public SimulatedStore(IReadOnlyDictionary<string, string> priceTexts, SimulatedStoreSettings settings, string dataFolder,
        StoreDialog dialog, Func<bool> saveIsOnDisk)
    {
        foreach (var (product, text) in priceTexts)
        {
            string? price = PackPriceText.Read(text);
            if (price != null) prices[product] = price;
            else Platform.Log.LogError($"[Store] The price of {product} is not a price; the pack is not for sale.");
        }
        this.settings = settings.Sanitized();
        ledger = new PurchaseLedger(dataFolder);
        Dialog = dialog;
        this.saveIsOnDisk = saveIsOnDisk;
        Thread = new AdNetworkThread("Simulated store");
    }

    public StoreDialog Dialog { get; }

    internal AdNetworkThread Thread { get; }

    public event Action<PurchaseResult> OnLatePayment = delegate { };

    public string? PriceText(string productId) => prices.GetValueOrDefault(productId);

    /// <summary>Main thread: the dialog opens now; the answer comes from the store's thread.</summary>
    public void Purchase(string productId, Action<PurchaseResult> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (PriceText(productId) is not { } price)
        {
            Answer(result, new PurchaseResult(PurchaseStatus.Failed, productId, Message: NotForSale));
            return;
        }
        if (!Dialog.TryOpen(productId, price, choice => Thread.Post(() => Choose(productId, choice, result), settings.AnswerDelaySeconds)))
            Answer(result, new PurchaseResult(PurchaseStatus.Failed, productId, Message: Busy));
    }

    public void Acknowledge(string token) => Thread.Post(() =>
    {
        var entry = ledger.Find(token);
        if (entry == null || entry.Delivered) return;
        // The game has flushed its save; the store lets go only once it is really on the disk.
        if (saveIsOnDisk()) ledger.MarkDelivered(entry);
        else Platform.Log.LogError("[Store] The game's save did not reach the disk; the purchase stays undelivered.");
    });

    public void QueryUndelivered(Action<IReadOnlyList<PurchaseResult>> result) => Thread.Post(() =>
    {
        var paid = new List<PurchaseResult>();
        foreach (var entry in ledger.Entries)
        {
            if (!entry.Delivered) paid.Add(PurchaseResult.Paid(entry.Product, entry.Token));
        }
        result(paid);
    });

    public void RestoreOwned(Action<IReadOnlyList<string>> result) => Thread.Post(() =>
    {
        var owned = new List<string>();
        foreach (var entry in ledger.Entries)
        {
            if (entry.Delivered && IsOneTime(entry.Product) && !owned.Contains(entry.Product)) owned.Add(entry.Product);
        }
        result(owned);
    });

    public void Dispose() => Thread.Dispose();

    private void Choose(string product, StoreChoice choice, Action<PurchaseResult> result)
    {
        if (choice == StoreChoice.Cancel)
        {
            result(new PurchaseResult(PurchaseStatus.Cancelled, product));
            return;
        }
        if (choice == StoreChoice.Fail)
        {
            result(new PurchaseResult(PurchaseStatus.Failed, product, Message: Declined));
            return;
        }
        if (IsOneTime(product) && Owns(product))
        {
            result(new PurchaseResult(PurchaseStatus.Failed, product, Message: AlreadyOwned));
            return;
        }
        if (settings.ConfirmAsPending)
        {
            result(new PurchaseResult(PurchaseStatus.Pending, product));
            Thread.Post(() =>
            {
                if (Pay(product) is { } late) OnLatePayment(late);
            }, settings.PendingClearsAfterSeconds);
            return;
        }
        result(Pay(product) ?? new PurchaseResult(PurchaseStatus.Failed, product, Message: "The store could not record the payment."));
    }

    // Recorded before anyone hears of it: a kill from here on still finds the payment at the next start.
    private PurchaseResult? Pay(string product)
    {
        string token = "test-" + Guid.NewGuid().ToString("N");
        return ledger.AddPaid(token, product) ? PurchaseResult.Paid(product, token) : null;
    }

    private bool Owns(string product) => ledger.Entries.Any(e => e.Product == product);

    private static bool IsOneTime(string product) =>
        Enum.TryParse<ShopPack>(product, out var pack) && pack.ToString() == product && GameSettings.IsOneTimePack(pack);

    private void Answer(Action<PurchaseResult> result, PurchaseResult answer) => Thread.Post(() => result(answer));
}
