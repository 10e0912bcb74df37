using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// The once-a-second check of the calendar: whether a new daily-mission day has begun. The developer key that
/// defeats the enemy also makes the next check see tomorrow.
/// </summary>
public sealed class GameTimer : Behaviour
{
    private DateTime timeNow;
    private float timer;

    /// <summary>The day seen by the last check differs from the day the daily missions were dealt.</summary>
    public bool IsNewMissionDay { get; private set; }

    /// <summary>Only the day of the year is compared, not the year.</summary>
    public static bool IsOtherDay(DateTime now, DateTime periodStart) => now.DayOfYear != periodStart.DayOfYear;

    protected override void OnEnable() => timeNow = Platform.Clock.Now;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (DeveloperKeys.Pressed(DeveloperTool.DefeatEnemy)) timeNow = ClampedDates.Add(Platform.Clock.Now.Date, TimeSpan.FromDays(1));

        if (timer < 1f) return;
        timer = 0f;
        IsNewMissionDay = IsOtherDay(timeNow, Progress.game.DailyMissionsStartDate);
        timeNow = Platform.Clock.Now;
    }
}
