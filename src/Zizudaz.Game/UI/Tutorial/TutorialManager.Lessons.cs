using System.Collections;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The lessons, one routine each, in the order a new player meets them. Each shows its text, waits 0.3 s
/// (lessons 3 and 6 check at once) and then waits for its condition; each ends by raising the counter.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>Canvas pixels the speech box rises to leave room for the summon button.</summary>
    public const float PivotSummon = 200f;

    /// <summary>Canvas pixels the speech box rises in the boss lessons.</summary>
    public const float PivotBoss = 250f;

    /// <summary>A stretched first boss fight: it cannot run out while the player learns to tap.</summary>
    public const float TutorialBossSeconds = 3600f;

    private const float FirstHitHealth = 0.999f;
    private const float DefeatedHealth = 0.005f;
    private const float AfterBossSeconds = 1.8f;

    private static readonly WaitForSeconds Pause = new(0.3f);
    private static readonly WaitForSecondsRealtime PauseRealtime = new(0.3f);
    private static readonly WaitForSeconds AfterBoss = new(AfterBossSeconds);
    // A tap anywhere, or the confirm key or button of a player without a pointer.
    private static readonly WaitUntil Tap = new(() => Input.PointerDown || Input.GetActionDown(GameAction.Confirm));

    /// <summary>Welcome, then the summon hint until two monsters stand on the board.</summary>
    private IEnumerator TutorialStep_0()
    {
        ShowTutorialText(0);
        yield return Pause;
        yield return Tap;
        HideTutorialText();
        ShowTutorialText(SummonHint);
        MovePivot(PivotSummon);
        Show(ObjTutorialHand_Summon, true);
        yield return Pause;
        yield return new WaitUntil(() => SavedMonstersAbove(0) > 1);
        Show(ObjTutorialHand_Upgrade, false);
        Show(ObjTutorialHand_Summon, false);
        HideTutorialText();
        MovePivot(0f);
        Step++;
    }

    /// <summary>The first merge, then the new-monster panel it opens.</summary>
    private IEnumerator TutorialStep1()
    {
        ShowTutorialText(1);
        yield return Pause;
        SetBoardInteractable(true);
        AimMergeHand();
        Show(ObjTutorialHand_Merge, true);
        yield return new WaitUntil(() => SavedMonstersAbove(1) > 0);
        Show(ObjTutorialHand_Merge, false);
        HideTutorialText();
        yield return Pause;
        yield return new WaitUntil(() => !IsShown(HUD.HasInstance ? HUD.Instance.PanelNewMonster?.Owner : null));
        Step++;
    }

    /// <summary>The first enemy stands until the player taps; when it falls the tutorial gives the coins of the first upgrade.</summary>
    private IEnumerator TutorialStep2()
    {
        var enemies = EnemyManager.Instance;
        ShowTutorialText(3);
        enemies.IsEnemyActive = false;
        yield return Pause;
        yield return Tap;
        enemies.IsEnemyActive = true;
        int first = enemies.Enemy.ID;
        HideTutorialText();
        yield return new WaitUntil(() => enemies.Enemy.ID != first);
        // A gift, not earnings: straight into the purse, so the prestige does not count it.
        Progress.game.Coins += new BigNumber(GameSettings.TutorialGiftCoins);
        Step++;
        ShowTutorialText(4);
        yield return Pause;
        yield return Tap;
        HideTutorialText();
    }

    /// <summary>The board earns on until the first spawn-level upgrade is affordable.</summary>
    private IEnumerator TutorialStep3()
    {
        if (!CanBuyFirstUpgrade()) yield return new WaitUntil(CanBuyFirstUpgrade);
        HideTutorialText();
        Step++;
    }

    /// <summary>Points at the upgrades button until the upgrade panel is open.</summary>
    private IEnumerator TutorialStep4()
    {
        ShowTutorialText(5);
        Show(ObjTutorialHand_Upgrade, true);
        ObjButtonUpgrade?.SetActive(true);
        yield return Pause;
        yield return new WaitUntil(() => IsShown(ObjShop));
        Show(ObjTutorialHand_Upgrade, false);
        HideTutorialText();
        Step++;
    }

    /// <summary>Points at the spawn-level purchase; the panel cannot be left until it is bought.</summary>
    private IEnumerator TutorialStep5()
    {
        // A game restarted in this lesson starts with the panel closed: the hand must point into it.
        ObjShop?.SetActive(true);
        ShowTutorialText(6);
        ButtonShopClose?.SetActive(false);
        ButtonShopQuickUpgrade?.SetActive(false);
        yield return Pause;
        Show(ObjTutorialHand_Upgrade_Buy, true);
        yield return new WaitUntil(() => Progress.game.UpgradeSpawnLevel >= 2);
        Show(ObjTutorialHand_Upgrade_Buy, false);
        ButtonShopClose?.SetActive(true);
        ButtonShopQuickUpgrade?.SetActive(true);
        HideTutorialText();
        Step++;
        ShowTutorialText(7);
        yield return Pause;
        yield return Tap;
        HideTutorialText();
    }

    /// <summary>Play goes on until the enemy before the first boss falls and the boss button appears.</summary>
    private IEnumerator TutorialStep6()
    {
        if (!IsBossButtonShown()) yield return new WaitUntil(IsBossButtonShown);
        HideTutorialText();
        Step++;
    }

    /// <summary>Points at the boss button until the fight starts.</summary>
    private IEnumerator TutorialStep7()
    {
        MovePivot(PivotBoss);
        ShowTutorialText(8);
        ObjShop?.SetActive(false);
        ObjButtonUpgrade?.SetActive(false);
        Show(ObjTutorialHand_ButtonBoss, true);
        ObjButtonBossRoot?.SetActive(true);
        EnemyManager.Instance.ShowBossButton(true);
        yield return Pause;
        yield return new WaitUntil(() => EnemyManager.Instance.IsBossActive);
        Show(ObjTutorialHand_ButtonBoss, false);
        HideTutorialText();
        MovePivot(0f);
        Step++;
    }

    /// <summary>
    /// The first boss fight, stretched to an hour without the retreat button or the timer. After the kill the
    /// reward panel waits for the praise; a fight that ends without a kill goes back to the boss button.
    /// </summary>
    private IEnumerator TutorialStep8()
    {
        var enemies = EnemyManager.Instance;
        var fight = BossManager.Instance;
        var boss = enemies.Boss!;
        bossDefeated = false;
        ShowTutorialText(9);
        MovePivot(PivotBoss);
        fight.BossTime = TutorialBossSeconds;
        fight.ButtonRetreat?.Owner.SetActive(false);
        fight.TimerBar?.Owner.Parent?.SetActive(false);
        ObjBossTimer?.SetActive(false);
        Show(ObjTutorialHand_ButtonBoss, true);
        yield return Pause;
        yield return new WaitUntil(() => !enemies.IsBossActive || boss.HealthPercent <= FirstHitHealth);
        HideTutorialText();
        Show(ObjTutorialHand_ButtonBoss, false);
        yield return Pause;
        yield return new WaitUntil(() => !enemies.IsBossActive || bossDefeated || boss.HealthPercent < DefeatedHealth);
        if (!bossDefeated && boss.HealthPercent >= DefeatedHealth)
        {
            // The regular enemy stands again and its boss button is back: so is the lesson that points at it.
            MovePivot(0f);
            Step = GameSettings.TutorialBossButtonLesson;
            yield break;
        }
        fight.SetTutorial(true);
        yield return AfterBoss;
        ShowTutorialText(10);
        yield return PauseRealtime;
        yield return Tap;
        // The fight's own set-up shows the retreat button and the timer again at the next fight.
        fight.SetTutorial(false);
        MovePivot(0f);
        HideTutorialText();
        Step++;
    }

    /// <summary>Once the reward panel is closed: the farewell.</summary>
    private IEnumerator TutorialStep9()
    {
        yield return Pause;
        yield return new WaitUntil(() => !IsShown(HUD.HasInstance ? HUD.Instance.PanelBossDead?.Owner : null));
        ShowTutorialText(11);
        yield return Pause;
        yield return Tap;
        HideTutorialText();
        Step++;
    }

    private static bool CanBuyFirstUpgrade() =>
        Progress.game.Coins.Value >= GameSettings.GetUpgradePriceValue(UpgradeType.SpawnLevel, Progress.game.UpgradeSpawnLevel);

    private static bool IsBossButtonShown()
    {
        var button = EnemyManager.HasInstance ? EnemyManager.Instance.ButtonBoss : null;
        return button != null && button.Owner.ActiveInHierarchy;
    }

    private static bool IsShown(SceneObject? obj) => obj != null && obj.ActiveInHierarchy;

    /// <summary>Saved cells holding a monster above <paramref name="level"/>.</summary>
    private static int SavedMonstersAbove(int level)
    {
        int count = 0;
        foreach (var slot in Progress.game.Slots)
        {
            if (slot.MonsterLevel > level) count++;
        }
        return count;
    }

    /// <summary>The merge hand slides from one monster to the first other one of the same level.</summary>
    private void AimMergeHand()
    {
        if (ObjTutorialHand_Merge == null || !GameplayManager.HasInstance) return;
        var slots = GameplayManager.Instance.MergeSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            var a = slots[i].MonsterAssigned;
            if (a == null) continue;
            for (int j = i + 1; j < slots.Count; j++)
            {
                var b = slots[j].MonsterAssigned;
                if (b == null || b.MonsterLevel != a.MonsterLevel) continue;
                ObjTutorialHand_Merge.Slide(slots[i].Owner.WorldPosition, slots[j].Owner.WorldPosition);
                return;
            }
        }
    }
}
