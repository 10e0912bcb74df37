namespace Zizudaz.Engine;

/// <summary>
/// One answer of the store. <see cref="Token"/> names a paid purchase (set only for
/// <see cref="PurchaseStatus.Succeeded"/>): the store reports that purchase again until it is acknowledged.
/// </summary>
public readonly record struct PurchaseResult(PurchaseStatus Status, string ProductId, string? Token = null, string? Message = null)
{
    public static PurchaseResult Paid(string productId, string token) => new(PurchaseStatus.Succeeded, productId, token);
}
