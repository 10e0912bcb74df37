using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The daily-bonus marker on the main screen's button: checked once a second, shown while a reward waits. The
/// button group itself is the main screen's own check (<see cref="HUD.CheckDailyBonus"/>).
/// </summary>
public sealed class DailyBonusWatch : Behaviour
{
    private float markerTimer;

    protected override void Update()
    {
        if (!HUD.HasInstance) return;
        markerTimer += Time.DeltaTime;
        if (markerTimer < 1f) return;
        markerTimer = 0f;
        HUD.Instance.SetMarkerDailyBonus(DailyBonus.IsRewardWaiting());
    }
}
