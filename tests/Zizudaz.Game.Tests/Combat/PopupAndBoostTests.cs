/*
 * Deals with two helpers of the fight: popups that show earned coins, and the button that boosts a
 * monster's attack speed. A monster's popup ignores new amounts until it has finished, while the
 * enemy's popup starts over each time. Both run on game time, so tests move the clock with Tick or
 * TickSeconds and read the state in between.
 */
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Combat;

public class PopupAndBoostTests : CombatWorld
{
    [Fact]
    public void MonsterPopup_StillShowing_IsNotRestartedByTheNextHit()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(3);
        // Popups are matched to cells by index, so the monster in cell 3 uses popup 3.
        var popup = MoneyPopupsManager.Instance.MonstersIncome[3];

        MoneyPopupsManager.Instance.ShowMonsterIncome(monster, new BigNumber(10));
        TickSeconds(0.5f);
        // Half a second in, the popup is still showing, so 77 is dropped rather than queued and
        // the text stays at 10. After 1.05 seconds it has ended, and the same call is accepted.
        MoneyPopupsManager.Instance.ShowMonsterIncome(monster, new BigNumber(77));
        Assert.Equal(new BigNumber(10).ToString(), popup.TextIncome.Value);

        TickSeconds(0.55f);
        Assert.False(popup.IsShowing);
        MoneyPopupsManager.Instance.ShowMonsterIncome(monster, new BigNumber(77));
        Assert.True(popup.IsShowing);
        Assert.Equal(new BigNumber(77).ToString(), popup.TextIncome.Value);
    }

    [Fact]
    public void EnemyPopup_WritesTheSameAmountAgainInANewNotation()
    {
        Build();
        var popup = MoneyPopupsManager.Instance.EnemyIncome!;
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(1500));
        Assert.Equal("1.50K", popup.TextIncome.Value);

        BigNumber.CurrentNotation = Notation.Scientific;
        // The amount is unchanged but the notation is not, so text kept from the previous call
        // must not be reused just because the number is equal: 1500 has to turn from 1.50K into
        // 1.50e3.
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(1500));
        Assert.Equal("1.50e3", popup.TextIncome.Value);
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(2500));
        Assert.Equal("2.50e3", popup.TextIncome.Value);
    }

    [Fact]
    public void Popup_FadesInStaysAndFadesOut_OneUnitBelowItsAnchor()
    {
        Build();
        var popup = MoneyPopupsManager.Instance.EnemyIncome!;
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(60));
        // Position is read after posing but before any tick, at the very start of the popup's
        // life.
        Host.Pose();
        Assert.Equal(Enemy.Owner.WorldPosition.Y - 1f, popup.Owner.WorldPosition.Y, 3);
        Assert.Equal(-1000f, popup.Owner.LocalPosition.Z);

        // Six frames bring the fade-in about halfway, compared to one decimal to allow for frame
        // steps. Full opacity follows, and the popup is gone 0.95 seconds after this point.
        Tick(6);
        Assert.Equal(0.5f, popup.CanvasGroup.Alpha, 1);
        TickSeconds(0.4f);
        Assert.Equal(1f, popup.CanvasGroup.Alpha);
        TickSeconds(0.55f);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void EnemyPopup_IsRestartedByEveryKill()
    {
        Build();
        var popup = MoneyPopupsManager.Instance.EnemyIncome!;
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(60));
        TickSeconds(0.5f);
        MoneyPopupsManager.Instance.ShowEnemyIncome(Enemy, new BigNumber(90));
        Host.Pose();

        Assert.Equal(new BigNumber(90).ToString(), popup.TextIncome.Value);
        // Zero opacity shows that the fade-in began again; without a restart the popup would be
        // fully visible half a second in.
        Assert.Equal(0f, popup.CanvasGroup.Alpha);
    }

    [Fact]
    public void TapBoost_WithAnEmptyBoard_DoesNothing()
    {
        Build();
        // With no monster to choose from, the click must return quietly instead of picking from an
        // empty list.
        AttackSpeedBoostManager.Instance.OnButtonBoostClick();
        Assert.All(Board.MergeSlots, slot => Assert.Null(slot.MonsterAssigned));
    }

    [Fact]
    public void TapBoost_PrefersMonstersNotBoostedYet()
    {
        Build();
        var boosted = PlaceMonster(0);
        var plain = PlaceMonster(5);
        // Leaves the other monster as the only one without a boost, so one click is enough to
        // prove the preference.
        boosted.SetAttackSpeedBoost(true);

        AttackSpeedBoostManager.Instance.OnButtonBoostClick();

        Assert.True(plain.IsAttackSpeedBoost);
    }

    [Fact]
    public void TapBoost_WithAllBoosted_RestartsOneMonstersBoost()
    {
        Build();
        var first = PlaceMonster(0);
        var second = PlaceMonster(1);
        first.SetAttackSpeedBoost(true);
        second.SetAttackSpeedBoost(true);
        // Ages both boosts before the click. One second after it, the untouched boost is 2.5
        // seconds old and over, while the restarted one is only 1 second old.
        TickSeconds(1.5f);

        AttackSpeedBoostManager.Instance.OnButtonBoostClick();
        TickSeconds(1f);

        // Counts the boosted monsters instead of naming one, since either may have been restarted.
        Assert.Equal(1, (first.IsAttackSpeedBoost ? 1 : 0) + (second.IsAttackSpeedBoost ? 1 : 0));
    }
}
