using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>One of the day's quests: title, progress, Collect for 20 quest points.</summary>
public sealed class UIPanelDailyMissionsItem : MissionRowView<Progress.Game.Mission>
{
    public UIPanelDailyMissions? Controller;

    public override void OnButtonCollectClick()
    {
        if (progressMission != null && settingsMission != null) Controller?.OnItemCollect(progressMission, settingsMission);
    }
}
