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
    public Button? ButtonClose;
    public UIPanelSupercharhe? Supercharge;

    private readonly Action onActivate;
    private readonly Action onClose;

    public UIPanelBoostReady()
    {
        onActivate = OnButtonActivateClick;
        onClose = OnButtonCloseClick;
    }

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
        Connect(ButtonActivate, onActivate);
        Connect(ButtonCancel, onClose);
        Connect(ButtonClose, onClose);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Disconnect(ButtonActivate, onActivate);
        Disconnect(ButtonCancel, onClose);
        Disconnect(ButtonClose, onClose);
    }
}
