using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// What the two offer panels share: one row per booster kind, of which only the offered one shows, and the
/// offer itself. The base countdown closes them.
/// </summary>
public abstract class BoosterOfferPanel : UIPanelBase
{
    public List<UIBoosterItem> Items = new();

    protected override bool ClosesByCountdown => true;

    /// <summary>The booster on offer while the panel is open.</summary>
    public BoosterSettings? Offer { get; private set; }

    protected void ShowOffer(BoosterSettings offer, int value, float seconds)
    {
        Offer = offer;
        for (int i = 0; i < Items.Count; i++)
        {
            if (Items[i].booster == offer.booster) Items[i].Show(value, seconds);
            else Items[i].Root.SetActive(false);
        }
        Owner.SetActive(true);
    }
}
