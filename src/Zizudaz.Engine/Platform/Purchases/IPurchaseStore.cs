namespace Zizudaz.Engine;

/// <summary>
/// The store that takes money for packs. Products are named by the game ("GEMS1", "NO_ADS" …). Every answer may
/// come on ANY thread; the game hands its work to <see cref="Platform.MainThread"/>. A paid purchase stays
/// undelivered in the store until the game acknowledges it, so a game killed between payment and delivery finds
/// it again at the next start.
/// </summary>
public interface IPurchaseStore
{
    /// <summary>The price as the player reads it ("$0.99"), or null when the product is not for sale.</summary>
    string? PriceText(string productId);

    /// <summary>Asks the player to buy one product; <paramref name="result"/> hears the answer once.</summary>
    void Purchase(string productId, Action<PurchaseResult> result);

    /// <summary>The game has delivered the purchase and saved it: the store forgets it as undelivered.</summary>
    void Acknowledge(string token);

    /// <summary>Paid purchases not yet acknowledged, oldest first.</summary>
    void QueryUndelivered(Action<IReadOnlyList<PurchaseResult>> result);

    /// <summary>The one-time products the player owns (bought and delivered at some time, on any install).</summary>
    void RestoreOwned(Action<IReadOnlyList<string>> result);

    /// <summary>A purchase that was pending has been paid; the game delivers it like any paid purchase.</summary>
    event Action<PurchaseResult> OnLatePayment;
}
