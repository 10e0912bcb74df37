/*
 * Records the events of a boss fight as text lines and compares the whole list, so a missing,
 * extra or misplaced event fails the test. Some lines also include the manager's state at the
 * moment of the event, which shows whether it was raised before or after that state changed.
 * Listeners are attached once the scene is loaded, so loading leaves no entries.
 */
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Boss;

/// <summary>What listeners hear from a boss fight, and in which order.</summary>
public sealed class BossMomentsTests : BossWorld
{
    private readonly List<string> heard = new();

    private void Listen()
    {
        CoinManager.OnCoinsChanged += e =>
        {
            // Coins from single hits are left out, because critical hits would make the list vary.
            if (e.Source != CurrencySource.Hit) heard.Add($"coins {e.Source} {e.Amount.Value}");
        };
        CoinManager.OnCrystalsChanged += e => heard.Add($"crystals {e.Source} {e.Amount}");
        EnemyManager.OnLevelReached += e => heard.Add($"level {e.PreviousLevel}->{e.Level} highest={e.IsHighest}");
        BossManager.OnBossDefeated += e =>
            heard.Add($"boss {e.BossNumber} elite={e.IsElite} instant={e.InstantCoins.Value} offered={e.RewardCoins.Value}+{e.RewardCrystals}");
        // IsBossActive is read while the event is being raised; False means the fight had already
        // been wound up by then.
        BossManager.OnBossLost += e => heard.Add($"lost {e.BossNumber} retreated={e.Retreated} fighting={Enemies.IsBossActive}");
    }

    [Theory]
    [InlineData(19, "boss 20 elite=False instant=450 offered=30+5")]
    [InlineData(99, "boss 100 elite=True instant=450 offered=30+15")]
    public void Defeat_MovesTheLevel_PaysAtOnce_ThenCountsTheBoss_AndThePanelPaysItsReward(int level, string boss)
    {
        LoadLevel(level, 1);
        StartFight();
        Listen();

        DefeatBoss();
        WaitForPanel();
        // Closing the panel is what pays the offered reward, hence the last two entries come after
        // the boss entry.
        Panel.OnButtonCloseClick();

        Assert.Equal(new[]
        {
            $"level {level}->{level + 2} highest=True",
            "coins BossDefeat 450",
            boss,
            "coins BossReward 30",
            $"crystals BossReward {(level == 99 ? 15 : 5)}",
        }, heard);
    }

    [Fact]
    public void StartingAFight_IsAnnouncedOnceTheBossIsSetUp()
    {
        LoadLevel(9, 1);
        // Attached before the fight starts, since the event is raised during StartFight.
        EnemyManager.OnBossFightStarted += e =>
            heard.Add($"fight {e.BossNumber} elite={e.IsElite} health={e.Health} fighting={Enemies.IsBossActive} caption={Enemies.TextEnemyLevel!.Value}");

        StartFight();

        Assert.Equal(new[] { "fight 10 elite=False health=30 fighting=True caption=Level 10" }, heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LostFight_IsAnnouncedOnceTheRegularEnemyStandsAgain(bool retreat)
    {
        LoadLevel(49, 1);
        StartFight();
        Listen();

        if (retreat) Fight.ButtonRetreat!.Click();
        else TickSeconds(20f);

        // A single entry also shows that a loss changes no level and pays nothing outside of hits.
        Assert.Equal(new[] { $"lost 50 retreated={retreat} fighting=False" }, heard);
    }
}
