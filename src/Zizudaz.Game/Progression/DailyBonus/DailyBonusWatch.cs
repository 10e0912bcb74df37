using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The main screen's daily-bonus checks: once a second the marker on the button, and every 30 seconds (the
/// first 5 seconds after the tutorial's end) the button group, each shown while a reward waits.
/// </summary>
public sealed class DailyBonusWatch : Behaviour
{
    public const float GroupCheckSeconds = 30f;
    private const float FirstGroupCheckAt = 25f;

    private float timerDailyBonus = FirstGroupCheckAt;
    private float markerTimer;

    /// <summary>A game that starts past the tutorial shows a waiting bonus at once; the 30-second checks follow.</summary>
    protected override void Start()
    {
        if (HUD.HasInstance && Progress.game.TutorialStep >= GameSettings.TutorialDoneStep)
            HUD.Instance.PanelDaillyBonus?.SetActive(DailyBonus.IsRewardWaiting());
    }

    protected override void Update()
    {
        if (!HUD.HasInstance) return;
        var hud = HUD.Instance;
        float dt = Time.DeltaTime;
        markerTimer += dt;
        if (markerTimer >= 1f)
        {
            markerTimer = 0f;
            hud.SetMarkerDailyBonus(DailyBonus.IsRewardWaiting());
        }

        if (Progress.game.TutorialStep < GameSettings.TutorialDoneStep) return;
        timerDailyBonus += dt;
        if (timerDailyBonus <= GroupCheckSeconds) return;
        timerDailyBonus = 0f;
        hud.PanelDaillyBonus?.SetActive(DailyBonus.IsRewardWaiting());
    }
}
