/*
 * Shows one daily mission in a row and leaves collecting to the panel: Setup stores the saved
 * mission with its settings, and a tap on Collect sends both to the controller.
 */
using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>One of the day's quests: title, progress, Collect for 20 quest points.</summary>
public sealed class UIPanelDailyMissionsItem : MissionRowView
{
    public UIPanelDailyMissions? Controller;

    public Progress.Game.Mission? progressMission { get; private set; }
    public MissionsManager.Mission? settingsMission { get; private set; }

    public void Setup(Progress.Game.Mission progressMission, MissionsManager.Mission settingsMission)
    {
        this.progressMission = progressMission;
        this.settingsMission = settingsMission;
        Bind(progressMission, settingsMission, progressMission.Collected);
    }

    public override void OnButtonCollectClick()
    {
        // Does nothing until Setup has given the row its pair and a controller is set.
        if (progressMission != null && settingsMission != null) Controller?.OnItemCollect(progressMission, settingsMission);
    }
}
