/*
 * Answers each request through its callback before the method returns, so a caller must be ready
 * for the result inside its own call.
 */
namespace Zizudaz.Engine;

/// <summary>No store: nothing is for sale, so every purchase fails and nothing is ever owned.</summary>
public sealed class NullPurchaseStore : IPurchaseStore
{
    public const string NoStore = "No store installed.";

    private static readonly IReadOnlyList<PurchaseResult> NoPurchases = Array.Empty<PurchaseResult>();
    private static readonly IReadOnlyList<string> NoProducts = Array.Empty<string>();

    /// <summary>
    /// No purchase here is ever pending, so handlers can be dropped.
    /// </summary>
    public event Action<PurchaseResult> OnLatePayment { add { } remove { } }

    public string? PriceText(string productId) => null;

    /// <summary>
    /// Token stays null because nothing was paid; the reason travels in Message.
    /// </summary>
    public void Purchase(string productId, Action<PurchaseResult> result) =>
        result(new PurchaseResult(PurchaseStatus.Failed, productId, Message: NoStore));

    public void Acknowledge(string token) { }

    public void QueryUndelivered(Action<IReadOnlyList<PurchaseResult>> result) => result(NoPurchases);

    public void RestoreOwned(Action<IReadOnlyList<string>> result) => result(NoProducts);
}
