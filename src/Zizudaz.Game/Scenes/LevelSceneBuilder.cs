using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The game scene: sky, the board of 20 cells in the lower part of the screen, and the container for dragged
/// monsters and projectiles above it. The upper part stays open for the enemy.
/// </summary>
public static class LevelSceneBuilder
{
    public const float CellPixels = 178f;

    /// <summary>Distance between cell centres, in world units.</summary>
    public const float CellPitch = 1.86f;

    /// <summary>Centre of the board; it leaves a strip at the bottom for the main screen's buttons.</summary>
    public static readonly Vector2 BoardCentre = new(0f, -2.25f);

    private const float BoardPadding = 30f;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("LevelCanvas");
        InitSceneBuilder.Background(root);

        var controllers = new SceneObject("Controllers");
        controllers.AddBehaviour<CoinManager>();
        controllers.AddBehaviour<BuffsManager>();
        controllers.AddBehaviour<CollectionsManager>();
        controllers.AddBehaviour<GameTimer>();
        controllers.AddBehaviour<Leaderboard>();
        controllers.AddBehaviour<GameSounds>();
        controllers.AddBehaviour<PurchaseManager>();
        controllers.AddBehaviour<PuzzleManager>();
        controllers.AddBehaviour<MissionsManager>();
        controllers.AddBehaviour<StatisticsCounter>();
        controllers.AddBehaviour<AutoMergeManager>();
        controllers.AddBehaviour<ChestManager>();

        var board = UiFactory.Node("Board", root, BoardCentre.X, BoardCentre.Y);
        float side = GameSettings.BoardColumns * CellPitch * Canvas.PixelsPerUnit + BoardPadding;
        float height = GameSettings.BoardSize / GameSettings.BoardColumns * CellPitch * Canvas.PixelsPerUnit + BoardPadding;
        UiFactory.Panel("BoardPanel", board, 0f, 0f, new Vector2(side, height), Theme.BoardPanel, Theme.BoardPanelDark);

        // The cells' boxes lie in a layer of their own under every cell's monster: they change only when a cell
        // opens, so the window bakes the whole board once instead of stopping at the first moving figure.
        var cellBoxes = UiFactory.Node("CellBoxes", board, 0f, 0f);
        var cells = UiFactory.Node("Cells", board, 0f, 0f);
        var globalContainer = UiFactory.Node("GlobalContainer", root, 0f, 0f, depth: -3000f);

        // The board controller binds the cells when it becomes active, so it is wired while still inactive.
        var gameplayObject = new SceneObject("GameplayManager");
        gameplayObject.SetActive(false);
        var gameplay = gameplayObject.AddBehaviour<GameplayManager>();
        for (int i = 0; i < GameSettings.BoardSize; i++) gameplay.MergeSlots.Add(Cell(cells, cellBoxes, i));
        gameplay.GlobalContainer = globalContainer;
        gameplay.ProjectilesTemplates = ProjectileTemplates.All;
        gameplayObject.SetActive(true);
        BoardUnitsBuilder.Build(root, gameplay);

        CombatSceneBuilder.Build(root);
        var hud = HudSceneBuilder.Build(root);
        // The main screen builds its features' panels from its table; these are the panels other screens open.
        GiftsBuilder.Build(root, gameplay);
        NewMonsterPanelBuilder.Build(root);
        BossSceneBuilder.Build(root);
        OfflineEarningsPanelBuilder.Build(root);
        BoosterIconsBuilder.Build(root, BoostReadyPanelBuilder.Build(root, SuperchargePanelBuilder.Build(root)));
        SpecialOfferPanelBuilder.Build(root, 1);
        SpecialOfferPanelBuilder.Build(root, 2);
        OfferNoAdsPanelBuilder.Build(root);
        SpecialOfferButtonBuilder.Build(hud);
        SaveNotice.Build(root);
        PurchaseNotice.Build(root);
        ChestNotice.Build(root);
        RefusalNotice.Build(root);
        LinkNotice.Build(root);
        TutorialBuilder.Build(root, hud.UpgradePanel!.GetBehaviour<UIUpgradePanel>()!);
        KeyboardSceneBuilder.Build(root, globalContainer);
    }

    /// <summary>Cell i sits in row i / 4 (0 at the top) and column i % 4.</summary>
    public static Vector2 CellPosition(int index)
    {
        int row = index / GameSettings.BoardColumns;
        int column = index % GameSettings.BoardColumns;
        return new Vector2((column - 1.5f) * CellPitch, (2f - row) * CellPitch);
    }

    private static MergeSlot Cell(SceneObject parent, SceneObject boxes, int index)
    {
        var at = CellPosition(index);
        var cell = UiFactory.Node("Slot_" + index, parent, at.X, at.Y);
        var box = UiFactory.Node("SlotBox_" + index, boxes, at.X, at.Y);
        var size = new Vector2(CellPixels, CellPixels);

        var unlocked = UiFactory.Image("Unlocked", box, 0f, 0f, size, Theme.CellOpen, corner: Theme.ButtonCorner);
        unlocked.OutlineColor = Theme.CellOpenOutline;
        unlocked.OutlineWidth = Theme.PanelOutline;

        var locked = UiFactory.Image("Locked", box, 0f, 0f, size, Theme.CellLocked, corner: Theme.ButtonCorner);
        locked.OutlineColor = Theme.CellLockedOutline;
        locked.OutlineWidth = Theme.PanelOutline;
        var padlock = UiFactory.Image("Lock", locked.Owner, 0f, 0.2f, new Vector2(96f, 96f), Rgba.White, "UI/Lock");
        padlock.PreserveAspect = true;

        var text = UiFactory.Caption("TextLevelToOpen", cell, 0f, -0.55f, new Vector2(CellPixels - 16f, 50f), "",
            Theme.FontSmall);

        var slot = cell.AddBehaviour<MergeSlot>();
        slot.ObjUnlocked = unlocked.Owner;
        slot.ObjLocked = locked.Owner;
        slot.TextLevelToOpen = text;
        return slot;
    }
}
