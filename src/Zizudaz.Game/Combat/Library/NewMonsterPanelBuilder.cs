using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// The new-monster panel: "New Bear #N" over the new figure on a golden disc, its name, the crystals offered, the
/// "Claim" button, the "x2" button with its advertisement badge, and the countdown under the panel.
/// </summary>
public static class NewMonsterPanelBuilder
{
    public const float FigureScale = 2.3f;

    private static readonly Vector2 PanelSize = new(860f, 1000f);
    private static readonly Vector2 RewardRow = new(420f, 110f);
    private static readonly Rgba RowFill = Rgba.FromHex("#F3DFAE");
    private static readonly Rgba Spotlight = Rgba.FromHex("#FFE39D");

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelNewMonster Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "New Bear!", PanelSize, withTimer: true,
            registerAs: HudPanel.PanelNewMonster);
        view.Root.Name = "PanelNewMonster";
        // The reward is taken with "Claim" or "x2"; a plain close button would only repeat "Claim".
        view.ButtonClose.Owner.SetActive(false);
        var content = view.Content;

        var index = UiFactory.Caption("TextMonsterIndex", content, 0f, 3.75f, new Vector2(700f, 80f), "", Theme.FontLarge, depth: -4f);
        index.Color = Theme.Gold;

        UiFactory.Image("Glow", content, 0f, 1.45f, new Vector2(480f, 480f), Spotlight, corner: 240f);
        var prototype = UiFactory.Node("CatObjPrototype", content, 0f, 1.45f, -1f);
        prototype.LocalScale = new Vector2(FigureScale, FigureScale);

        var name = UiFactory.Caption("TextMonsterName", content, 0f, -1.15f, new Vector2(700f, 90f), "", Theme.FontTitle);

        var row = UiFactory.Image("RowReward", content, 0f, -2.3f, RewardRow, RowFill, corner: RewardRow.Y * 0.5f);
        row.OutlineColor = Theme.CellOpenOutline;
        row.OutlineWidth = 4f;
        UiFactory.Image("Icon", row.Owner, -1.4f, 0f, new Vector2(100f, 100f), Rgba.White, "UI/Crystal").PreserveAspect = true;
        var gems = UiFactory.Caption("TextGemsReward", row.Owner, 0.35f, 0f, new Vector2(250f, 90f), "5", Theme.FontTitle);
        gems.Color = Theme.Crystal;

        var (claim, x2) = RewardButtons.Build(content, -3.55f);

        var panel = view.Root.AddBehaviour<UIPanelNewMonster>();
        panel.TextMonsterIndex = index;
        panel.TextMonsterName = name;
        panel.TextGemsReward = gems;
        panel.ButtonClose = claim;
        panel.ButtonX3 = x2;
        panel.CatObjPrototype = prototype;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        return panel;
    }
}
