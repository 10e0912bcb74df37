using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The main screen's buttons and markers, placed by the scene through <see cref="Place"/> and wired by the rows of
/// <see cref="HudButtons"/>. A button stays hidden until its panel is registered.
/// </summary>
public sealed partial class HUD
{
    private static readonly int ButtonCount = Enum.GetValues<HudButton>().Length;
    private static readonly int MarkerCount = Enum.GetValues<HudMarker>().Length;

    private readonly Button?[] buttons = new Button?[ButtonCount];
    private readonly SceneObject?[] markers = new SceneObject?[MarkerCount];

    // One handler per row, made once, so connecting and disconnecting on every show allocates nothing.
    private readonly Action[] clicks;

    public Button? ButtonSettings => buttons[(int)HudButton.Settings];
    public Button? ButtonUpgrades => buttons[(int)HudButton.Upgrades];
    public Button? ButtonStore => buttons[(int)HudButton.Store];
    public Button? ButtonAutoMerge => buttons[(int)HudButton.AutoMerge];
    public Button? ButtonPrestige => buttons[(int)HudButton.Prestige];
    public Button? ButtonAchievements => buttons[(int)HudButton.Achievements];
    public Button? ButtonLibrary => buttons[(int)HudButton.Library];
    public Button? ButtonDailyMissions => buttons[(int)HudButton.DailyMissions];
    public Button? ButtonMoreCoins => buttons[(int)HudButton.MoreCoins];
    public Button? ButtonMoreGems => buttons[(int)HudButton.MoreGems];
    public Button? ButtonRanking => buttons[(int)HudButton.Ranking];
    public Button? ButtonDailyBonus => buttons[(int)HudButton.DailyBonus];
    public Button? buttonVault => buttons[(int)HudButton.Vault];
    public Button? ButtonCollections => buttons[(int)HudButton.Collections];
    public Button? ButtonOpenRandomChest => buttons[(int)HudButton.OpenRandomChest];
    public Button? buttonOpenPuzzle => buttons[(int)HudButton.OpenPuzzle];

    public SceneObject? ObjNotificationUpgrade => markers[(int)HudMarker.Upgrade];
    public SceneObject? ObjNotificationCollection => markers[(int)HudMarker.Collection];
    public SceneObject? ObjDailyBonusMarker => markers[(int)HudMarker.DailyBonus];
    public SceneObject? ObjMissionMarker => markers[(int)HudMarker.Missions];
    public SceneObject? ObjAchievementMarker => markers[(int)HudMarker.Achievements];

    public Button? ButtonOf(HudButton button) => buttons[(int)button];

    /// <summary>
    /// Puts <paramref name="button"/> in its place; when its row names a marker, <paramref name="makeMarker"/>
    /// builds that marker on the button (hidden until its rule shows it).
    /// </summary>
    public void Place(HudButton button, Button widget, Func<SceneObject, SceneObject> makeMarker)
    {
        var row = HudButtons.Row(button);
        buttons[(int)button] = widget;
        if (row.Marker != HudMarker.None) markers[(int)row.Marker] = makeMarker(widget.Owner);
        widget.Owner.SetActive(IsShown(row));
    }

    public void OnButtonDailyBonusClick() => OpenPanelOf(HudButton.DailyBonus);
    public void OnButtonSettingsClick() => OpenPanelOf(HudButton.Settings);
    public void OnButtonUpgradesClick() => OpenPanelOf(HudButton.Upgrades);
    public void OnButtonStoreClick() => ShowShop(ShopStage.Start);
    public void OnButtonPlusMoneyClick() => ShowShop(ShopStage.MoneyStage);
    public void OnButtonPlusGemsClick() => ShowShop(ShopStage.GemStage);
    public void OnButtonAutoMergeClick() => OpenPanelOf(HudButton.AutoMerge);
    public void OnButtonDailyMissionsClick() => OpenPanelOf(HudButton.DailyMissions);
    public void OnButtonAchievementsClick() => OpenPanelOf(HudButton.Achievements);
    public void OnButtonLibraryClick() => OpenPanelOf(HudButton.Library);
    public void OnButtonPrestigeClick() => OpenPanelOf(HudButton.Prestige);
    public void OnbuttonVaultClick() => OpenPanelOf(HudButton.Vault);
    public void OnButtonCollectionsClick() => OpenPanelOf(HudButton.Collections);
    public void OnButtonOpenRandomChestClick() => OpenChestRewardItem(Zizudaz.Core.ChestName.Mythic, null, "chest button");
    public void OnbuttonOpenPuzzleClick() => OpenPanelOf(HudButton.OpenPuzzle);
    public void OnButtonRankingClick() => OpenPanelOf(HudButton.Ranking);

    public void OnButtonFightBossClick() { }
    public void OnButtonEnchantsClick() { }
    public void OnButtonMissionsClick() { }

    /// <summary>Opens the panel that <paramref name="button"/>'s row names; a panel that needs more than showing gets a
    /// handler of its own.</summary>
    public void OpenPanelOf(HudButton button) => Open(HudButtons.Row(button).Panel);

    /// <summary>Shows each button whose panel is registered and hides the others.</summary>
    public void RefreshButtons()
    {
        var rows = HudButtons.Rows;
        for (int i = 0; i < rows.Count; i++) buttons[(int)rows[i].Button]?.Owner.SetActive(IsShown(rows[i]));
    }

    private bool IsShown(HudButtonRow row) =>
        panels[(int)row.Panel] != null && (!row.DeveloperOnly || Zizudaz.Core.GameOptions.DeveloperMode);

    private Action[] CreateButtonHandlers()
    {
        var rows = HudButtons.Rows;
        var handlers = new Action[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            handlers[i] = () => row.Click(this);
        }
        return handlers;
    }

    private void ConnectButtons()
    {
        var rows = HudButtons.Rows;
        for (int i = 0; i < rows.Count; i++)
        {
            var button = buttons[(int)rows[i].Button];
            if (button != null) button.OnClick += clicks[i];
        }
    }

    private void DisconnectButtons()
    {
        var rows = HudButtons.Rows;
        for (int i = 0; i < rows.Count; i++)
        {
            var button = buttons[(int)rows[i].Button];
            if (button != null) button.OnClick -= clicks[i];
        }
    }
}
