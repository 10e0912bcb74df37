using System.Collections;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>The special offer of the moment opens by itself once per run, from the second start on.</summary>
public sealed partial class GameplayManager
{
    /// <summary>Starts counting at the second start; before it the player has not seen the game yet.</summary>
    public const int SpecialOfferFromStart = 2;

    /// <summary>The tutorial step from which an offer may open by itself.</summary>
    public const int SpecialOfferFromTutorialStep = 8;

    private static readonly WaitForSeconds SpecialOfferDelay = new(1f);

    /// <summary>After a second, opens offer 1 while it runs, else offer 2 while it runs.</summary>
    public IEnumerator ShowSpecialOffer()
    {
        yield return SpecialOfferDelay;
        if (!HUD.HasInstance) yield break;
        var game = Progress.game;
        var now = Platform.Clock.Now;
        if (SpecialOffers.IsFirstRunning(game, now)) HUD.Instance.Open(HudPanel.PanelSpecailOffer);
        else if (SpecialOffers.IsSecondRunning(game, now)) HUD.Instance.Open(HudPanel.PanelSpecailOffer2);
    }

    private void StartSpecialOfferOnce()
    {
        var game = Progress.game;
        if (show_special_offer || game.CountOfAdsOpens < SpecialOfferFromStart || game.TutorialStep < SpecialOfferFromTutorialStep) return;
        show_special_offer = true;
        StartRoutine(ShowSpecialOffer());
    }
}
