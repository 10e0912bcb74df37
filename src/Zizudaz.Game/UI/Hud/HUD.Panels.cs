using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Rewards;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The registry of panels: a main-screen feature's panel is registered under its row when the scene builds it, any
/// other panel under its <see cref="HudPanel"/> name, and other screens reach them through the named references below. The open panels form a stack; the back key (Escape or
/// the mouse's back button) closes the top one.
/// </summary>
public sealed partial class HUD
{
    private static readonly int PanelCount = Enum.GetValues<HudPanel>().Length;

    private readonly SceneObject?[] panels = new SceneObject?[PanelCount];

    // The panels of the main screen's features, under their row's place in the table.
    private readonly SceneObject?[] featurePanels = new SceneObject?[RowCount];

    /// <summary>The panels open now, the newest on top.</summary>
    public PanelStack OpenPanels { get; } = new();

    /// <summary>Pop-ups that opened themselves and wait for the screen.</summary>
    public PopupQueue Popups { get; } = new();

    /// <summary>No panel is open or on its way (the rating's scene loading), and neither an advertisement nor the store's dialog is up.</summary>
    public bool IsScreenFree =>
        OpenPanels.Count == 0
        && !RateUsPanel.IsOpened
        && !(AdsManager.HasInstance && AdsManager.Instance.IsShowingFullScreenAd)
        && !(PurchaseManager.HasInstance && PurchaseManager.Instance.IsBuying);

    /// <summary>A pop-up that opens itself: now when the screen is free, else once the pop-ups before it have closed.</summary>
    public void ShowPopup(UIPanelBase? panel, Action open)
    {
        if (panel != null) Popups.Show(panel, open, IsScreenFree);
    }

    /// <summary>A registered pop-up that opens itself, in its turn.</summary>
    public void OpenPopup(HudPanel panel)
    {
        var root = panels[(int)panel];
        if (root?.GetBehaviour<UIPanelBase>() is { } popup) ShowPopup(popup, () => root.SetActive(true));
        else root?.SetActive(true);
    }

    public SceneObject? LeaderboardUI => PanelOf(HudButtons.Ranking);
    public SceneObject? UpgradePanel => PanelOf(HudButtons.Upgrades);
    public UIPanelBossDead? PanelBossDead => panels[(int)HudPanel.PanelBossDead]?.GetBehaviour<UIPanelBossDead>();
    public SceneObject? PanelAchievements => PanelOf(HudButtons.Achievements);
    public SceneObject? PanelLibrary => PanelOf(HudButtons.Library);
    public SceneObject? PanelDailyMissions => PanelOf(HudButtons.DailyMissions);
    public SceneObject? PanelPrestige => PanelOf(HudButtons.Prestige);
    public SceneObject? PanelSettings => PanelOf(HudButtons.Settings);
    public UIPanelNewMonster? PanelNewMonster => panels[(int)HudPanel.PanelNewMonster]?.GetBehaviour<UIPanelNewMonster>();
    public SceneObject? PanelAutoMerge => PanelOf(HudButtons.AutoMerge);

    /// <summary>Coin gifts; <see cref="PanelGiftGems"/> is for crystal gifts.</summary>
    public UIPanelGift? PanelGift => panels[(int)HudPanel.PanelGift]?.GetBehaviour<UIPanelGift>();
    public UIPanelGift? PanelGiftGems => panels[(int)HudPanel.PanelGiftGems]?.GetBehaviour<UIPanelGift>();
    public SceneObject? offlineEarnings => panels[(int)HudPanel.OfflineEarnings];
    public SceneObject? DailyBonus => PanelOf(HudButtons.DailyBonus);
    public SceneObject? panelVault => PanelOf(HudButtons.Vault);
    public SceneObject? uIPanelCollections => PanelOf(HudButtons.Collections);
    public SceneObject? panelOpenChest => PanelOf(HudButtons.OpenRandomChest);
    public SceneObject? uIPanelPuzzle => PanelOf(HudButtons.OpenPuzzle);
    public SceneObject? panelShop => PanelOf(HudButtons.Store);
    public SceneObject? PanelSpecailOffer => panels[(int)HudPanel.PanelSpecailOffer];
    public SceneObject? PanelSpecailOffer2 => panels[(int)HudPanel.PanelSpecailOffer2];
    public SceneObject? PanelOffersNoAds => panels[(int)HudPanel.PanelOffersNoAds];

    /// <summary>The special-offer button of offer 2; it handles its own click, the main screen starts offer 2 on it.</summary>
    public UIButtonSpecialOffer? ButtonSpecialOffer2;

    /// <summary>Opens the shop scrolled to <paramref name="stage"/>.</summary>
    public void ShowShop(ShopStage stage) => panelShop?.GetBehaviour<UIPanelShop>()?.Show(stage);

    /// <summary>Opens the no-ads offer panel with the offer of the moment.</summary>
    public void ShowPanelOfferNoAds() => PanelOffersNoAds?.GetBehaviour<UIPanelOfferNoAds>()?.Show();

    /// <summary>
    /// Gives a chest from <paramref name="from"/> with an optional extra reward and opens it; one asked for during an
    /// opening waits its turn. It is owed in the saved progress until its opening pays, even without the panel.
    /// </summary>
    public void OpenChestRewardItem(ChestName chestName, ChestReward? extraReward, string from = "chest")
    {
        if (panelOpenChest?.GetBehaviour<UIPanelOpenChest>() is { } panel) panel.Show(chestName, extraReward, from);
        else OwedChests.Give(chestName, extraReward, from);
    }

    /// <summary>The root registered under <paramref name="panel"/>, or null while that panel does not exist.</summary>
    public SceneObject? PanelOf(HudPanel panel) => panels[(int)panel];

    /// <summary>The panel <paramref name="row"/>'s feature built, or null while it does not exist.</summary>
    public SceneObject? PanelOf(HudButtonRow row) => featurePanels[row.Index];

    /// <summary>A panel built under its name.</summary>
    public void Register(HudPanel panel, SceneObject? root) => panels[(int)panel] = root;

    /// <summary>A feature's panel built; the buttons that open it appear at once (and go with a null root).</summary>
    public void Register(HudButtonRow row, SceneObject? root)
    {
        featurePanels[row.Index] = root;
        RefreshButtons();
    }

    /// <summary>Opens a registered panel by showing its root; its own behaviour does the rest.</summary>
    public void Open(HudPanel panel) => panels[(int)panel]?.SetActive(true);

    /// <summary>The back key: the top panel takes it as its close button; nothing happens over the bare board.</summary>
    public void CloseTopPanel() => OpenPanels.Top?.Back();

    /// <summary>Called by every <see cref="UIPanelBase"/> when shown: it becomes the screen and the decorations hide.</summary>
    public void OnPanelShown(IStackedPanel panel)
    {
        OpenPanels.Push(panel);
        HideHUDelements();
    }

    /// <summary>Called by every <see cref="UIPanelBase"/> when hidden: the panel below becomes the screen again.</summary>
    public void OnPanelHidden(IStackedPanel panel)
    {
        OpenPanels.Remove(panel);
        Popups.Closed(panel);
        // Not counted: closing any panel brings the decorations back, even over another open panel.
        ShowHUDelements();
    }

    private static bool BackPressed => Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back);
}
