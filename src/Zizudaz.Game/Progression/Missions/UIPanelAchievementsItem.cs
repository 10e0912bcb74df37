using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>One ladder on the achievements panel: its current level's title, progress, crystal reward and Collect.</summary>
public sealed class UIPanelAchievementsItem : MissionRowView<Progress.Game.Achievement>
{
    public UIPanelAchievements? Controller;
    public Text? TextReward;

    public override void OnButtonCollectClick()
    {
        if (progressMission != null && settingsMission != null) Controller?.OnItemCollect(progressMission, settingsMission);
    }

    protected override void OnSetup(MissionsManager.Mission row) => TextReward?.SetNumber(row.Reward);
}
