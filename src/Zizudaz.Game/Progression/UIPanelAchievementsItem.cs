/*
 * Shows one achievement in a row and hands its Collect tap to the panel: Setup keeps the saved
 * progress and the mission settings as a pair, and the tap passes that same pair to the
 * controller, which does the collecting.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>One ladder on the achievements panel: its current level's title, progress, crystal reward and Collect.</summary>
public sealed class UIPanelAchievementsItem : MissionRowView
{
    public UIPanelAchievements? Controller;
    public Text? TextReward;

    public Progress.Game.Achievement? progressMission { get; private set; }
    public MissionsManager.Mission? settingsMission { get; private set; }

    public void Setup(Progress.Game.Achievement progressMission, MissionsManager.Mission settingsMission)
    {
        this.progressMission = progressMission;
        this.settingsMission = settingsMission;
        TextReward?.SetNumber(settingsMission.Reward);
        Bind(progressMission, settingsMission, progressMission.Collected);
    }

    public override void OnButtonCollectClick()
    {
        // Before the first Setup there is no pair, and without a controller nobody to pass it to;
        // either way the tap does nothing.
        if (progressMission != null && settingsMission != null) Controller?.OnItemCollect(progressMission, settingsMission);
    }
}
