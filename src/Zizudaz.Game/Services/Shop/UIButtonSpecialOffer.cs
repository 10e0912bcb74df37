using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The main screen's special-offer button with its countdown: offer 1 for the first 48 hours after the first launch,
/// offer 2 for the 48 hours after its start. It checks once a second while shown; a hidden offer-2 button is shown
/// again by the main screen's ten-second check (<see cref="CheckTimeSpecialOffer2"/>), which also starts offer 2.
/// </summary>
public sealed class UIButtonSpecialOffer : Behaviour
{
    public const float CheckSeconds = 1f;
    public const string StartingOffer2Event = "STARTING_SPECIAL_OFFER_2";

    public Button? Button;
    public Text? TextTimer;

    /// <summary>1 or 2: the offer this button counts down and opens.</summary>
    public int OfferID = 1;

    private float timer;
    private long shownMinutes = -1;


    /// <summary>Hides the button when its offer is over or all bought; else writes the time left.</summary>
    public void CheckTime()
    {
        var game = Progress.game;
        var now = Platform.Clock.Now;
        bool running = OfferID == 1
            ? SpecialOffers.IsFirstRunning(game, now)
            : !SpecialOffers.IsFirstRunning(game, now) && SpecialOffers.IsSecondRunning(game, now);
        if (!running || SpecialOffers.IsAllBought(OfferID))
        {
            Owner.SetActive(false);
            return;
        }
        long minutes = SpecialOffers.MinutesLeft(SpecialOffers.End(OfferID), now);
        if (TextTimer != null && minutes != shownMinutes)
        {
            shownMinutes = minutes;
            TextTimer.Value = SpecialOffers.Countdown(minutes);
        }
    }

    /// <summary>
    /// The main screen's ten-second check, for the offer-2 button only: hides it once all three bundles are bought,
    /// and starts offer 2 (and shows the button) at the first check after 49 hours.
    /// </summary>
    public void CheckTimeSpecialOffer2()
    {
        if (OfferID != 2) return;
        if (SpecialOffers.IsAllBought(OfferID))
        {
            Owner.SetActive(false);
            return;
        }
        var game = Progress.game;
        var now = Platform.Clock.Now;
        if (!SpecialOffers.IsSecondDue(game, now)) return;
        game.TimeStartOfferID2 = now;
        Analytics.LogEvent(StartingOffer2Event);
        Owner.SetActive(true);
    }

    protected override void OnEnable()
    {
        Connect(Button, OnClick);
        timer = 0f;
        CheckTime();
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < CheckSeconds) return;
        timer = 0f;
        CheckTime();
    }

    private void OnClick()
    {
        if (HUD.HasInstance) HUD.Instance.Open(OfferID == 1 ? HudPanel.PanelSpecailOffer : HudPanel.PanelSpecailOffer2);
    }
}
