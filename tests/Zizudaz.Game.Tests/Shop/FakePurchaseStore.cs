using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Shop;

/// <summary>
/// A store the test answers by hand. It keeps paid purchases as undelivered until they are acknowledged, as a
/// real store does, and notes what the saved game held when each acknowledgement came.
/// </summary>
public sealed class FakePurchaseStore : IPurchaseStore
{
    public const string GameKey = "Progress+Game+_game";

    /// <summary>Price per product; a product not listed costs "$1.99", one listed as null is not for sale.</summary>
    public readonly Dictionary<string, string?> Prices = new();

    public readonly List<(string Product, Action<PurchaseResult> Answer)> Asked = new();
    public readonly List<PurchaseResult> Undelivered = new();
    public readonly List<string> Owned = new();
    public readonly List<(string Token, string SavedGame)> Acknowledged = new();

    /// <summary>The game dies before the store hears an acknowledgement: the purchase stays undelivered.</summary>
    public bool LosesAcknowledgements;

    private int tokens;

    public event Action<PurchaseResult> OnLatePayment = delegate { };

    public string? PriceText(string productId) => Prices.TryGetValue(productId, out var price) ? price : "$1.99";

    public void Purchase(string productId, Action<PurchaseResult> result) => Asked.Add((productId, result));

    /// <summary>Answers the oldest open purchase; a paid one becomes undelivered under a new token, which is returned.</summary>
    public string? Answer(PurchaseStatus status)
    {
        var (product, answer) = Asked[0];
        Asked.RemoveAt(0);
        string? token = status == PurchaseStatus.Succeeded ? Pay(product).Token : null;
        answer(new PurchaseResult(status, product, token));
        return token;
    }

    /// <summary>A purchase paid at the store, not delivered yet.</summary>
    public PurchaseResult Pay(string product)
    {
        var paid = PurchaseResult.Paid(product, "token-" + ++tokens);
        Undelivered.Add(paid);
        return paid;
    }

    public void PayLate(PurchaseResult paid) => OnLatePayment(paid);

    public void Acknowledge(string token)
    {
        Acknowledged.Add((token, Platform.Store.GetString(GameKey)));
        if (!LosesAcknowledgements) Undelivered.RemoveAll(p => p.Token == token);
    }

    public void QueryUndelivered(Action<IReadOnlyList<PurchaseResult>> result) => result(Undelivered.ToList());

    public void RestoreOwned(Action<IReadOnlyList<string>> result) => result(Owned.ToList());
}
