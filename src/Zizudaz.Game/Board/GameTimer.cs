using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The once-a-second check of the calendar and the menu markers: a new date deals the day's quests, even with
/// their panel closed, and the quest and achievement markers show whether something waits to be collected. The
/// developer key that defeats the enemy also makes the next check see tomorrow.
/// </summary>
public sealed class GameTimer : Behaviour
{
    private DateTime timeNow;
    private float timer;

    protected override void OnEnable() => timeNow = Platform.Clock.Now;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (DeveloperKeys.Pressed(DeveloperTool.DefeatEnemy)) timeNow = ClampedDates.Add(Platform.Clock.Now.Date, TimeSpan.FromDays(1));

        if (timer < 1f) return;
        timer = 0f;
        // The later of the two: the first check after midnight already sees the new date, and the developer key's
        // tomorrow is not lost to the clock.
        var now = Platform.Clock.Now;
        UIPanelDailyMissions.GenerateMissions(timeNow > now ? timeNow : now);
        if (HUD.HasInstance)
        {
            HUD.Instance.SetMarkerMissions(UIPanelDailyMissions.CheckAnyDailyMissionCompletion());
            HUD.Instance.SetMarkerAchievements(UIPanelAchievements.CheckAnyAchievementCompletion());
        }
        timeNow = now;
    }
}
