using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// Buys the money-priced packs through <see cref="Platform.Purchases"/> and delivers them. A pack is given only for a
/// paid purchase, and the grant is saved and flushed before the store hears that it was delivered; the store
/// keeps reporting a paid purchase until then, so one paid while the game was killed is delivered at the next
/// start. Each paid purchase is delivered once: its token is saved with the grant, and a purchase reported again
/// is only acknowledged. Answers are delivered whether or not the panel that asked is still open.
/// </summary>
public sealed class PurchaseManager : Singletone<PurchaseManager>
{
    /// <summary>Tokens kept for recognising a purchase reported again; an acknowledgement follows its delivery at once.</summary>
    public const int RememberedDeliveries = 32;

    /// <summary>Every answer of the store for a pack, paid or not, and every late payment delivered.</summary>
    public static event Action<PurchaseAnswer> OnPurchaseAnswered = delegate { };

    private readonly Action<PurchaseResult> onLatePayment;
    private IPurchaseStore? store;
    private bool buying;

    public PurchaseManager()
    {
        onLatePayment = paid => Platform.MainThread.Enqueue(() => Deliver(paid));
    }

    /// <summary>A purchase asked for has not been answered yet; another one waits until it is.</summary>
    public bool IsBuying => buying;

    /// <summary>The pack's price as the store shows it, or null when it is not for sale.</summary>
    public static string? PriceText(ShopPack pack) => Platform.Purchases.PriceText(ProductId(pack));

    /// <summary>The pack's name at the store ("GEMS1"), without making a string: panels ask for prices every frame.</summary>
    public static string ProductId(ShopPack pack) => pack switch
    {
        ShopPack.NO_ADS => nameof(ShopPack.NO_ADS),
        ShopPack.GEMS1 => nameof(ShopPack.GEMS1),
        ShopPack.GEMS2 => nameof(ShopPack.GEMS2),
        ShopPack.GEMS3 => nameof(ShopPack.GEMS3),
        ShopPack.GEMS4 => nameof(ShopPack.GEMS4),
        ShopPack.GEMS5 => nameof(ShopPack.GEMS5),
        ShopPack.VAULT => nameof(ShopPack.VAULT),
        ShopPack.CHEST_MYTHIC => nameof(ShopPack.CHEST_MYTHIC),
        ShopPack.SPEC_OFFER_1 => nameof(ShopPack.SPEC_OFFER_1),
        ShopPack.SPEC_OFFER_2 => nameof(ShopPack.SPEC_OFFER_2),
        ShopPack.SPEC_OFFER_3 => nameof(ShopPack.SPEC_OFFER_3),
        ShopPack.SPEC_OFFER_4 => nameof(ShopPack.SPEC_OFFER_4),
        ShopPack.SPEC_OFFER_5 => nameof(ShopPack.SPEC_OFFER_5),
        ShopPack.SPEC_OFFER_6 => nameof(ShopPack.SPEC_OFFER_6),
        _ => throw new ArgumentOutOfRangeException(nameof(pack), pack, "no such pack"),
    };

    /// <summary>The game can give the pack, the store has a price for it, and a one-time pack is not owned yet.</summary>
    public static bool IsForSale(ShopPack pack) =>
        ShopGrants.CanGrant(pack) && PriceText(pack) != null && !(GameSettings.IsOneTimePack(pack) && IsOwned(pack));

    /// <summary>A one-time pack already bought.</summary>
    public static bool IsOwned(ShopPack pack)
    {
        var game = Progress.game;
        return pack switch
        {
            ShopPack.NO_ADS => Progress.settings.IsNoAds,
            ShopPack.SPEC_OFFER_1 => game.BoughtSpecialOffer_1,
            ShopPack.SPEC_OFFER_2 => game.BoughtSpecialOffer_2,
            ShopPack.SPEC_OFFER_3 => game.BoughtSpecialOffer_3,
            ShopPack.SPEC_OFFER_4 => game.BoughtSpecialOffer_4,
            ShopPack.SPEC_OFFER_5 => game.BoughtSpecialOffer_5,
            ShopPack.SPEC_OFFER_6 => game.BoughtSpecialOffer_6,
            _ => false,
        };
    }

    /// <summary>
    /// Asks the store for <paramref name="pack"/>. <paramref name="answered"/> hears the outcome on the main thread,
    /// after any delivery. False, with nothing asked, while another purchase runs; a pack not for sale is answered
    /// at once as failed.
    /// </summary>
    public bool Buy(ShopPack pack, Action<PurchaseAnswer>? answered = null)
    {
        if (buying) return false;
        if (!IsForSale(pack))
        {
            Answer(new PurchaseAnswer(pack, PurchaseStatus.Failed, false), answered);
            return true;
        }
        buying = true;
        Platform.Purchases.Purchase(ProductId(pack), result => Platform.MainThread.Enqueue(() => OnStoreAnswer(pack, result, answered)));
        return true;
    }

    protected override void OnEnable()
    {
        store = Platform.Purchases;
        store.OnLatePayment += onLatePayment;
    }

    protected override void OnDisable()
    {
        if (store != null) store.OnLatePayment -= onLatePayment;
        store = null;
    }

    protected override void Start()
    {
        // What was paid while the game was not running (or killed before it delivered) arrives first.
        Platform.Purchases.QueryUndelivered(paid => Platform.MainThread.Enqueue(() =>
        {
            for (int i = 0; i < paid.Count; i++) Deliver(paid[i]);
        }));
        Platform.Purchases.RestoreOwned(owned => Platform.MainThread.Enqueue(() => Restore(owned)));
    }

    private void OnStoreAnswer(ShopPack pack, PurchaseResult result, Action<PurchaseAnswer>? answered)
    {
        buying = false;
        if (result.Status == PurchaseStatus.Succeeded)
        {
            // Delivered first: a null-conditional call would skip it when nobody waits for the answer.
            var delivered = Deliver(result) ?? new PurchaseAnswer(pack, PurchaseStatus.Failed, false);
            answered?.Invoke(delivered);
            return;
        }
        if (result.Message != null) Platform.Log.Log($"[Purchase] {pack}: {result.Status} ({result.Message})");
        Answer(new PurchaseAnswer(pack, result.Status, false), answered);
    }

    private static void Answer(PurchaseAnswer answer, Action<PurchaseAnswer>? answered)
    {
        OnPurchaseAnswered(answer);
        answered?.Invoke(answer);
    }

    /// <summary>Delivers one paid purchase once; null when it names nothing the game can give (it stays undelivered).</summary>
    private static PurchaseAnswer? Deliver(PurchaseResult paid)
    {
        if (paid.Status != PurchaseStatus.Succeeded || paid.Token is not { Length: > 0 } token || !TryPack(paid.ProductId, out var pack))
        {
            Platform.Log.LogError($"[Purchase] A paid purchase names no pack the game knows ('{paid.ProductId}'); it stays with the store.");
            return null;
        }
        var delivered = Progress.game.DeliveredPurchases;
        if (delivered.Contains(token))
        {
            Platform.Purchases.Acknowledge(token);
            return new PurchaseAnswer(pack, PurchaseStatus.Succeeded, false);
        }
        if (!ShopGrants.Grant(pack))
        {
            Platform.Log.LogError($"[Purchase] {pack} cannot be given yet; the paid purchase stays with the store.");
            return null;
        }
        delivered.Add(token);
        if (delivered.Count > RememberedDeliveries) delivered.RemoveRange(0, delivered.Count - RememberedDeliveries);
        // On disk before the store lets go of it: a kill from here on finds the token and delivers nothing twice.
        Progress.Save();
        Platform.Purchases.Acknowledge(token);
        var answer = new PurchaseAnswer(pack, PurchaseStatus.Succeeded, true);
        OnPurchaseAnswered(answer);
        return answer;
    }

    /// <summary>One-time packs the store says are owned (a new install): their lasting effect, not their goods again.</summary>
    private static void Restore(IReadOnlyList<string> owned)
    {
        bool changed = false;
        for (int i = 0; i < owned.Count; i++)
        {
            if (!TryPack(owned[i], out var pack) || !GameSettings.IsOneTimePack(pack) || IsOwned(pack)) continue;
            changed = true;
            var game = Progress.game;
            switch (pack)
            {
                case ShopPack.SPEC_OFFER_1: game.BoughtSpecialOffer_1 = true; break;
                case ShopPack.SPEC_OFFER_2: game.BoughtSpecialOffer_2 = true; break;
                case ShopPack.SPEC_OFFER_3: game.BoughtSpecialOffer_3 = true; break;
                case ShopPack.SPEC_OFFER_4: game.BoughtSpecialOffer_4 = true; break;
                case ShopPack.SPEC_OFFER_5: game.BoughtSpecialOffer_5 = true; break;
                case ShopPack.SPEC_OFFER_6: game.BoughtSpecialOffer_6 = true; break;
            }
            if (pack is ShopPack.NO_ADS or ShopPack.SPEC_OFFER_2 or ShopPack.SPEC_OFFER_4 && !Progress.settings.IsNoAds)
                ShopGrants.SwitchAdsOff();
        }
        if (changed) Progress.Save();
    }

    private static bool TryPack(string? productId, out ShopPack pack) =>
        Enum.TryParse(productId, ignoreCase: false, out pack) && Enum.IsDefined(pack) && pack.ToString() == productId;

    internal static void ResetEventsForTests() => OnPurchaseAnswered = delegate { };
}
