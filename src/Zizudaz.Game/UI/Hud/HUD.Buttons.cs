using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The main screen's buttons and markers, one of each per row of <see cref="HudButtons"/>, placed by the scene
/// through <see cref="Place"/>. A button stays hidden until its row's panel is registered.
/// </summary>
public sealed partial class HUD
{
    private static readonly int RowCount = HudButtons.Rows.Count;

    private readonly Button?[] buttons = new Button?[RowCount];
    private readonly SceneObject?[] markers = new SceneObject?[RowCount];

    // One handler per row, made once, connected on every show (and released when the HUD hides).
    private readonly Action[] clicks;

    public Button? ButtonSettings => ButtonOf(HudButtons.Settings);
    public Button? ButtonUpgrades => ButtonOf(HudButtons.Upgrades);
    public Button? ButtonStore => ButtonOf(HudButtons.Store);
    public Button? ButtonAutoMerge => ButtonOf(HudButtons.AutoMerge);
    public Button? ButtonPrestige => ButtonOf(HudButtons.Prestige);
    public Button? ButtonAchievements => ButtonOf(HudButtons.Achievements);
    public Button? ButtonLibrary => ButtonOf(HudButtons.Library);
    public Button? ButtonDailyMissions => ButtonOf(HudButtons.DailyMissions);
    public Button? ButtonMoreCoins => ButtonOf(HudButtons.MoreCoins);
    public Button? ButtonMoreGems => ButtonOf(HudButtons.MoreGems);
    public Button? ButtonRanking => ButtonOf(HudButtons.Ranking);
    public Button? ButtonDailyBonus => ButtonOf(HudButtons.DailyBonus);
    public Button? buttonVault => ButtonOf(HudButtons.Vault);
    public Button? ButtonCollections => ButtonOf(HudButtons.Collections);
    public Button? ButtonOpenRandomChest => ButtonOf(HudButtons.OpenRandomChest);
    public Button? buttonOpenPuzzle => ButtonOf(HudButtons.OpenPuzzle);

    public SceneObject? ObjNotificationUpgrade => MarkerOf(HudButtons.Upgrades);
    public SceneObject? ObjNotificationCollection => MarkerOf(HudButtons.Collections);
    public SceneObject? ObjDailyBonusMarker => MarkerOf(HudButtons.DailyBonus);
    public SceneObject? ObjMissionMarker => MarkerOf(HudButtons.DailyMissions);
    public SceneObject? ObjAchievementMarker => MarkerOf(HudButtons.Achievements);

    public Button? ButtonOf(HudButtonRow row) => buttons[row.Index];

    /// <summary>The marker on <paramref name="row"/>'s button, or null when its row carries none.</summary>
    public SceneObject? MarkerOf(HudButtonRow row) => markers[row.Index];

    /// <summary>
    /// Puts <paramref name="row"/>'s button in its place; when the row carries a marker, <paramref name="makeMarker"/>
    /// builds it on the button (hidden until its rule shows it).
    /// </summary>
    public void Place(HudButtonRow row, Button widget, Func<SceneObject, SceneObject> makeMarker)
    {
        buttons[row.Index] = widget;
        if (row.Marker) markers[row.Index] = makeMarker(widget.Owner);
        if (looksWide && row.Slot.Side is HudSide.Left or HudSide.Right) SideButtonLooks.Apply(widget.Owner, true, row.Slot);
        sidesLaidOut = false;
        widget.Owner.SetActive(IsShown(row));
    }

    public void OnButtonDailyBonusClick() => OpenPanelOf(HudButtons.DailyBonus);
    public void OnButtonSettingsClick() => OpenPanelOf(HudButtons.Settings);
    public void OnButtonUpgradesClick() => OpenPanelOf(HudButtons.Upgrades);
    public void OnButtonStoreClick() => ShowShop(ShopStage.Start);
    public void OnButtonPlusMoneyClick() => ShowShop(ShopStage.MoneyStage);
    public void OnButtonPlusGemsClick() => ShowShop(ShopStage.GemStage);
    public void OnButtonAutoMergeClick() => OpenPanelOf(HudButtons.AutoMerge);
    public void OnButtonDailyMissionsClick() => OpenPanelOf(HudButtons.DailyMissions);
    public void OnButtonAchievementsClick() => OpenPanelOf(HudButtons.Achievements);
    public void OnButtonLibraryClick() => OpenPanelOf(HudButtons.Library);
    public void OnButtonPrestigeClick() => OpenPanelOf(HudButtons.Prestige);
    public void OnbuttonVaultClick() => OpenPanelOf(HudButtons.Vault);
    public void OnButtonCollectionsClick() => OpenPanelOf(HudButtons.Collections);
    public void OnButtonOpenRandomChestClick() => OpenChestRewardItem(Zizudaz.Core.ChestName.Mythic, null, "chest button");
    public void OnbuttonOpenPuzzleClick() => OpenPanelOf(HudButtons.OpenPuzzle);
    public void OnButtonRankingClick() => OpenPanelOf(HudButtons.Ranking);

    // Handlers of buttons the main screen no longer shows (the boss fight starts from the enemy's own button,
    // quests open from the daily-quests button, enchants are gone): they stay in the handler set and do nothing.
    public void OnButtonFightBossClick() { }
    public void OnButtonEnchantsClick() { }
    public void OnButtonMissionsClick() { }

    /// <summary>Opens the panel of <paramref name="row"/>; a panel that needs more than showing gets a handler of its own.</summary>
    public void OpenPanelOf(HudButtonRow row) => PanelOf(row.PanelRow)?.SetActive(true);

    /// <summary>Shows each button whose panel is registered and hides the others.</summary>
    public void RefreshButtons()
    {
        var rows = HudButtons.Rows;
        for (int i = 0; i < rows.Count; i++) buttons[i]?.Owner.SetActive(IsShown(rows[i]));
        CloseUpSideColumns();
    }

    private bool IsShown(HudButtonRow row) =>
        PanelOf(row.PanelRow) != null && (!row.DeveloperOnly || Zizudaz.Core.GameOptions.DeveloperMode);

    private Action[] CreateButtonHandlers()
    {
        var rows = HudButtons.Rows;
        var handlers = new Action[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            handlers[i] = row.Click is { } click ? () => click(this) : () => OpenPanelOf(row);
        }
        return handlers;
    }
}
