using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>
/// The second step of an offer, with the advertisement's stronger values: watch an advertisement for the
/// supercharged booster, skip for the plain one, or close for none. Every way out counts once toward the
/// boosters mission; its countdown is a close.
/// </summary>
public sealed class UIPanelSupercharhe : BoosterOfferPanel
{
    public Button? ButtonWatchAd;
    public Button? ButtonSkip;

    public void Show(BoosterSettings boosters) => ShowOffer(boosters, boosters.MultiplierAD, boosters.timeWorkAD);

    public void OnButtonWatchAdClick()
    {
        var game = Progress.game;
        Analytics.LogFunnelOnce(ref game.FunnelAdBooster, "Ad_Booster");
        ShowRewarded(OnRewardedFinished);
    }

    public void OnButtonSkipClick()
    {
        var offer = Offer;
        UIPanelVisualBooster.CountActivation();
        if (offer != null) UIPanelVisualBooster.Instance.StartBooster(offer, false);
        base.Close(false);
    }

    public void OnButtonCloseClick() => Close(false);

    /// <summary>Closing, by the button, the back key or the countdown, counts the mission without a booster.</summary>
    public override void Close(bool fromTimer)
    {
        if (!Owner.ActiveSelf) return;
        UIPanelVisualBooster.CountActivation();
        base.Close(fromTimer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonWatchAd, OnButtonWatchAdClick);
        Connect(ButtonSkip, OnButtonSkipClick);
    }

    // The panel closes whether or not the advertisement paid; only a watched one counts and starts the booster.
    private void OnRewardedFinished(bool success)
    {
        var offer = Offer;
        if (success && offer != null)
        {
            UIPanelVisualBooster.CountActivation();
            UIPanelVisualBooster.Instance.StartBooster(offer, true);
        }
        base.Close(false);
    }
}
