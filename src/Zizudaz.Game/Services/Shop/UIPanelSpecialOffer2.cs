using Zizudaz.Core;

namespace Zizudaz.Services;

/// <summary>Special offer 2: bundles 4, 5 and 6, counting down from the offer's own start.</summary>
public sealed class UIPanelSpecialOffer2 : UIPanelSpecialOffer
{
    public override int OfferID => 2;

    protected override ref DateTime OfferStart => ref Progress.game.TimeStartOfferID2;
}
