using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Balance;

/// <summary>
/// What a lab player does with the screen in front of it, through <see cref="Hands"/> only: it answers the panel on
/// top, taps in fights, and on its turns summons, merges, buys upgrades, starts the boss and now and then prestiges
/// or spends crystals. It reads the screen (what is shown, what a panel is) and the purse as a player sees them; it
/// never calls a rule.
/// </summary>
internal sealed class Player(PlayerProfile profile, LabWorld world, Random random)
{
    // How often the slower decisions come round, in game seconds.
    private const double PrestigeLookEvery = 300;
    private const double CrystalsLookEvery = 600;
    private const int AutoMergeCrystalPrice = 20;
    private const float AutoMergeLowSeconds = 300f;

    private readonly Hands hands = new(world);
    private readonly List<Monster> monsters = new(Progress.SlotCount);
    private double nextTurn;
    private double nextPrestigeLook = PrestigeLookEvery;
    private double nextCrystalsLook = CrystalsLookEvery;
    private double tapDue;
    private bool holding;

    /// <summary>Boss fights the player started.</summary>
    public int FightsStarted { get; private set; }

    /// <summary>Taps on the fight's attack button that reached it.</summary>
    public int Taps { get; private set; }

    /// <summary>Prestiges the player performed.</summary>
    public int Prestiges { get; private set; }

    /// <summary>The player prestiged from a level and now holds so many prestige points.</summary>
    public Action<int, int> OnPrestiged = static (_, _) => { };

    /// <summary>Plays one frame: waits behind an advertisement, taps in a fight, or takes its turn when it is due.</summary>
    public void Step()
    {
        if (world.Ads.IsShowing || !world.InLevel || !HUD.HasInstance)
        {
            world.Tick();
            return;
        }
        bool fight = BossManager.HasInstance && BossManager.Instance.IsFightActive && HUD.Instance.OpenPanels.Top == null;
        if (holding && !fight)
        {
            holding = hands.LetGo();
            return;
        }
        if (fight)
        {
            if (profile.HoldsToAttack) Hold();
            else Tap();
            return;
        }
        if (world.PlayedSeconds >= nextTurn)
        {
            Turn();
            nextTurn = world.PlayedSeconds + profile.TurnMin + random.NextDouble() * (profile.TurnMax - profile.TurnMin);
            return;
        }
        world.Tick();
    }

    private void Tap()
    {
        tapDue += LabWorld.Frame * profile.TapsPerSecond;
        if (tapDue >= 1.0 && profile.TapsPerSecond > 0f)
        {
            tapDue -= 1.0;
            // A press and a release: two frames, so at most 30 taps a second.
            if (hands.Press(BossManager.Instance.ButtonTapAttack))
            {
                Taps++;
                return;
            }
        }
        world.Tick();
    }

    /// <summary>Hold to attack: the finger stays on the attack button, the game taps 6 times a second.</summary>
    private void Hold()
    {
        Progress.settings.HoldToAttack = true;
        if (!holding) holding = hands.Hold(BossManager.Instance.ButtonTapAttack);
        if (holding)
        {
            tapDue += LabWorld.Frame * AttackHold.TapsPerSecond;
            if (tapDue >= 1.0)
            {
                tapDue -= 1.0;
                Taps++;
            }
        }
        world.Tick();
    }

    private void Turn()
    {
        if (AnswerPanels()) return;
        // A lesson's speech box goes on at a tap; one that waits for something else takes the tap as nothing.
        if (TutorialWaitsForTap()) hands.TapNowhere();
        Summon();
        Merge();
        TakeGift();
        BuyUpgrades();
        if (world.PlayedSeconds >= nextPrestigeLook)
        {
            nextPrestigeLook = world.PlayedSeconds + PrestigeLookEvery;
            TryPrestige();
        }
        if (world.PlayedSeconds >= nextCrystalsLook)
        {
            nextCrystalsLook = world.PlayedSeconds + CrystalsLookEvery;
            UseAutoMerge();
        }
        StartBoss();
        world.Tick();
    }

    /// <summary>Answers whatever covers the board; true when something was there (the turn is spent on it).</summary>
    private bool AnswerPanels()
    {
        bool any = false;
        for (int tries = 0; tries < 12; tries++)
        {
            if (world.Ads.IsShowing) return true;
            var rate = RateUs();
            if (rate != null)
            {
                any = true;
                if (!(hands.Press(rate.ButtonRateNo) || hands.Press(rate.ButtonFeedbackNo))) world.Tick();
                continue;
            }
            var top = HUD.Instance.OpenPanels.Top;
            if (top == null) return any;
            any = true;
            if (!Answer(top)) hands.Back();
        }
        return any;
    }

    /// <summary>Presses the button this player chooses on <paramref name="panel"/>; false when it has none to press.</summary>
    private bool Answer(IStackedPanel panel)
    {
        bool ads = profile.WatchesAds;
        switch (panel)
        {
            case UIPanelBossDead boss:
                return (ads && hands.Press(boss.ButtonX3)) || hands.Press(boss.ButtonClose);
            case UIPanelNewMonster fresh:
                return (ads && hands.Press(fresh.ButtonX3)) || hands.Press(fresh.ButtonClose);
            case OflineEarnings away:
                return (ads && hands.Press(away.ButtonCollectX2)) || hands.Press(away.ButtonCollect) || hands.Press(away.ButtonClose);
            case UIPanelOpenChest chest:
                return hands.Press(chest.buttonChest) || hands.Press(chest.buttonOpen) || hands.Press(chest.buttonNext) ||
                    hands.Press(chest.buttonClose) || hands.Press(chest.buttonCloseCorner) || WaitAFrame();
            case DailyBonus daily:
                return hands.Press(daily.buttonGet) || hands.Press(daily.buttonClose);
            case UIPanelGift gift:
                return (ads && hands.Press(gift.ButtonReward2)) || hands.Press(gift.ButtonReward1) || hands.Press(gift.ButtonClose);
            case UIPanelSupercharhe offer:
                return (ads && hands.Press(offer.ButtonWatchAd)) || hands.Press(offer.ButtonSkip) || hands.Press(offer.ButtonClose);
            case UIPanelBoostReady ready:
                return hands.Press(ready.ButtonActivate) || hands.Press(ready.ButtonClose);
            default:
                return false;
        }
    }

    // A chest turning over takes a moment before its next button shows.
    private bool WaitAFrame()
    {
        world.Tick();
        return true;
    }

    private static RateUsPanel? RateUs()
    {
        if (!RateUsPanel.IsOpened) return null;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var panel = root.GetBehaviourInChildren<RateUsPanel>();
                if (panel != null) return panel;
            }
        }
        return null;
    }

    private static bool TutorialWaitsForTap() =>
        Progress.game.TutorialStep < GameSettings.TutorialComplete &&
        TutorialManager.HasInstance && TutorialManager.Instance.ObjTutorialText is { ActiveSelf: true };

    private void Summon()
    {
        var button = SummonButton();
        if (button == null) return;
        for (int i = 0; i < Progress.SlotCount && button.AccumulatedUnits > 0 && HasFreeCell(); i++)
        {
            if (!hands.Press(button.Button)) return;
        }
    }

    private static bool HasFreeCell()
    {
        foreach (var cell in GameplayManager.Instance.MergeSlots)
        {
            if (cell.IsOpened && cell.IsEmpty) return true;
        }
        return false;
    }

    /// <summary>Merges the lowest pair first, again and again, while pairs stand on the board.</summary>
    private void Merge()
    {
        for (int merges = 0; merges < Progress.SlotCount; merges++)
        {
            if (EnemyManager.Instance.IsBossActive || HUD.Instance.OpenPanels.Top != null) return;
            monsters.Clear();
            foreach (var cell in GameplayManager.Instance.MergeSlots)
            {
                if (cell.IsOpened && cell.IsInteractable && cell.MonsterAssigned is { IsDragging: false } m) monsters.Add(m);
            }
            monsters.Sort(static (a, b) => a.MonsterLevel.CompareTo(b.MonsterLevel));
            Monster? from = null, onto = null;
            for (int i = 1; i < monsters.Count; i++)
            {
                if (monsters[i].MonsterLevel != monsters[i - 1].MonsterLevel) continue;
                from = monsters[i];
                onto = monsters[i - 1];
                break;
            }
            if (from?.AssignedSlot == null || onto?.AssignedSlot == null) return;
            hands.Drag(from, onto.AssignedSlot);
        }
    }

    private void TakeGift()
    {
        foreach (var cell in GameplayManager.Instance.MergeSlots)
        {
            if (cell.UnitAssigned is GiftUnit gift && hands.Press(gift.Button))
            {
                AnswerPanels();
                return;
            }
        }
    }

    /// <summary>Opens the upgrades when the marker says one is affordable, buys the cheapest while it can, closes.</summary>
    private void BuyUpgrades()
    {
        var marker = HUD.Instance.ObjNotificationUpgrade;
        bool tutorialAsks = Progress.game.TutorialStep < GameSettings.TutorialComplete;
        if (marker is not { ActiveSelf: true } && !tutorialAsks) return;
        if (!hands.Press(HUD.Instance.ButtonUpgrades)) return;
        world.Tick();
        var panel = HUD.Instance.UpgradePanel?.GetBehaviour<UIUpgradePanel>();
        if (panel == null) return;
        for (int bought = 0; bought < 200; bought++)
        {
            world.Tick(); // the panel's own frame decides what the quick button buys
            if (hands.Press(panel.ButtonQuickUpgrade)) continue;
            // While the tutorial hides the quick button, the spawn-level item is the one to press.
            if (!hands.Press(panel.UpgradeSpawnLevel?.ButtonUpgrade)) break;
        }
        if (!(hands.Press(panel.ButtonClose) || hands.Press(panel.ButtonCloseShadow))) AnswerPanels();
    }

    private void TryPrestige()
    {
        if (profile.Prestige == PrestigeRule.Never) return;
        if (profile.Prestige == PrestigeRule.AtLevel && Progress.game.CurrentEnemy < profile.PrestigeLevel) return;
        if (!hands.Press(HUD.Instance.ButtonPrestige)) return;
        world.Tick();
        var panel = HUD.Instance.PanelPrestige?.GetBehaviour<UIPanelPrestige>();
        if (panel == null) return;
        if (hands.Press(panel.ButtonPerformPrestige))
        {
            world.Tick();
            int level = Progress.game.CurrentEnemy;
            if (hands.Press(panel.ButtonConfirm))
            {
                Prestiges++;
                OnPrestiged(level, Progress.game.PrestigePoints);
                world.Tick();
                return;
            }
        }
        if (!(hands.Press(panel.ButtonClose) || hands.Press(panel.ButtonCloseShadow))) AnswerPanels();
    }

    /// <summary>Keeps auto-merge running: crystals for a player who spends them, an advertisement for one who watches.</summary>
    private void UseAutoMerge()
    {
        if (!profile.SpendsCrystals && !profile.WatchesAds) return;
        // Only when the stored time runs low: the panel says how much is left.
        if (Progress.game.AutoMergeTime > AutoMergeLowSeconds) return;
        if (!hands.Press(HUD.Instance.ButtonAutoMerge)) return;
        world.Tick();
        var panel = HUD.Instance.PanelAutoMerge?.GetBehaviour<UIPanelAutoMerge>();
        if (panel == null) return;
        bool paid = profile.SpendsCrystals && Progress.game.Crystals >= AutoMergeCrystalPrice && hands.Press(panel.ButtonUseCrystals);
        if (!paid && profile.WatchesAds && hands.Press(panel.ButtonWatchAds)) return;
        world.Tick();
        hands.Press(panel.ButtonContinueAutoMerge);
        if (!(hands.Press(panel.ButtonClose) || hands.Press(panel.ButtonCloseShadow))) AnswerPanels();
    }

    private void StartBoss()
    {
        if (!EnemyManager.HasInstance || EnemyManager.Instance.IsBossActive) return;
        if (hands.Press(EnemyManager.Instance.ButtonBoss)) FightsStarted++;
    }

    private static ButtonSummonUnit? SummonButton()
    {
        foreach (var root in SceneManager.ActiveScene.Roots)
        {
            var found = root.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>();
            if (found != null) return found;
        }
        return null;
    }
}
