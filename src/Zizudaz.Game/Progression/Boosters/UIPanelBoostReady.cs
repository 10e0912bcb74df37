using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// The offer of the ready button with the plain values. Activate leads to the supercharge panel; close and
/// cancel only close, and the ready button stays for a new draw.
/// </summary>
public sealed class UIPanelBoostReady : BoosterOfferPanel
{
    public Button? ButtonActivate;
    public Button? ButtonCancel;
    public UIPanelSupercharhe? Supercharge;

    public void Show(BoosterSettings boosters) => ShowOffer(boosters, boosters.Multiplier, boosters.timeWork);

    public void OnButtonActivateClick()
    {
        var offer = Offer;
        Close(false);
        if (offer != null) Supercharge?.Show(offer);
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonActivate, OnButtonActivateClick);
        Connect(ButtonCancel, OnButtonCloseClick);
    }
}
