using Zizudaz.Core;
using Zizudaz.Progression;

namespace Zizudaz.Game.Tests.Boss;

/// <summary>
/// A prestige taken while a boss fight or its reward runs drops the fight and starts the run over at level 1; the
/// points are added once and nothing of the fight comes back into the new run.
/// </summary>
public class PrestigeDuringBossTests : BossWorld
{
    public enum Moment { InTheFight, WhileTheBossDies, WithTheRewardPanelOpen }

    [Theory]
    [InlineData(Moment.InTheFight)]
    [InlineData(Moment.WhileTheBossDies)]
    [InlineData(Moment.WithTheRewardPanelOpen)]
    public void APrestige_DropsTheFight_AndTheNewRunStartsAtLevel1(Moment moment)
    {
        LoadLevel(1009, 5, 5);
        Progress.game.TotalCoinsGained = new BigNumber(1e15);
        int gain = PrestigeManager.Instance.GetPrestigeGain();
        StartFight();
        if (moment != Moment.InTheFight) DefeatBoss();
        if (moment == Moment.WithTheRewardPanelOpen) WaitForPanel();
        var paid = new List<CrystalsChanged>();
        CoinManager.OnCrystalsChanged += paid.Add;

        PrestigeManager.Instance.PerformPrestige();
        TickSeconds(35f);
        if (Panel.Owner.ActiveSelf) Panel.OnButtonCloseClick();
        TickSeconds(3f);

        Assert.Equal(1, Progress.game.CurrentEnemy);
        Assert.Equal(gain, Progress.game.PrestigePoints);
        Assert.False(Enemies.IsBossActive);
        Assert.False(Enemies.IsEliteBossActive);
        Assert.False(Fight.IsFightActive);
        Assert.False(TheBoss.Owner.ActiveSelf);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        Assert.False(Enemies.ButtonBossRoot!.ActiveSelf);
        Assert.True(paid.Where(p => p.Source == CurrencySource.BossReward).Sum(p => p.Amount) <= GameSettings.BossCrystalsReward,
            "the boss's crystals are paid at most once");
        Assert.All(Gameplay.MergeSlots, s => Assert.Null(s.MonsterAssigned));
    }
}
