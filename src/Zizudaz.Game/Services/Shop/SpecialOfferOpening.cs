using System.Collections;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>The special offer of the moment opens by itself once per run, from the second start on.</summary>
public static class SpecialOfferOpening
{
    /// <summary>Starts counting at the second start; before it the player has not seen the game yet.</summary>
    public const int FromStart = 2;

    /// <summary>The tutorial step from which an offer may open by itself.</summary>
    public const int FromTutorialStep = 8;

    private static readonly WaitForSeconds Delay = new(1f);

    /// <summary>The board became active: whether this run's one opening is due now.</summary>
    public static bool IsDue(Progress.Game game, bool alreadyShown) =>
        !alreadyShown && game.CountOfAdsOpens >= FromStart && game.TutorialStep >= FromTutorialStep;

    /// <summary>After a second, opens offer 1 while it runs, else offer 2 while it runs.</summary>
    public static IEnumerator Show()
    {
        yield return Delay;
        if (!HUD.HasInstance) yield break;
        var game = Progress.game;
        var now = Platform.Clock.Now;
        if (SpecialOffers.IsFirstRunning(game, now)) HUD.Instance.OpenPopup(HudPanel.PanelSpecailOffer);
        else if (SpecialOffers.IsSecondRunning(game, now)) HUD.Instance.OpenPopup(HudPanel.PanelSpecailOffer2);
    }
}
