using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// The reward panel of a defeated boss: coins and crystals with their icons, the chest that may follow, the
/// "Claim" button, the "x2" button with its advertisement badge, and the countdown under the panel.
/// </summary>
public static class BossRewardPanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 920f);

    /// <summary>The height the chest's row takes between the crystals and the buttons.</summary>
    public const float ChestRowPixels = 200f;
    private static readonly Vector2 RewardRow = new(600f, 120f);
    private static readonly Rgba RowFill = Rgba.FromHex("#3B2A6E").WithAlpha(40);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelBossDead Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Boss defeated!", PanelSize, withTimer: true,
            registerAs: HudPanel.PanelBossDead);
        // The reward is taken with "Claim" or "x2"; a plain close button would only repeat "Claim".
        view.ButtonClose.Owner.SetActive(false);
        var content = view.Content;

        var coins = RewardLine(content, "Coins", 2.55f, "UI/Coin", Theme.Gold);
        var crystals = RewardLine(content, "Crystals", 1.2f, "UI/Crystal", Theme.Crystal);

        var chest = UiFactory.Node("ObjRewardChest", content, 0f, -0.35f);
        BossIcons.Chest(chest, 0f, 0f);

        var (claim, x2) = RewardButtons.Build(content, -2.65f);

        var panel = view.Root.AddBehaviour<UIPanelBossDead>();
        panel.TextCoins = coins;
        panel.TextCrystals = crystals;
        panel.ButtonClose = claim;
        panel.ButtonX3 = x2;
        panel.ObjRewardChest = chest;
        panel.Root = content;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        // Without a chest the buttons take its place and the panel ends higher.
        panel.Foot = PanelFoot.Of(view).Moves(claim.Owner).Moves(x2.Owner);
        return panel;
    }

    private static Text RewardLine(SceneObject content, string name, float y, string icon, Rgba colour)
    {
        var row = UiFactory.Image("Row" + name, content, 0f, y, RewardRow, RowFill, corner: RewardRow.Y * 0.5f);
        var picture = UiFactory.Image("Icon", row.Owner, -2.2f, 0f, new Vector2(110f, 110f), Rgba.White, icon);
        picture.PreserveAspect = true;
        var text = UiFactory.Caption("Text" + name, row.Owner, 0.45f, 0f, new Vector2(RewardRow.X - 190f, 90f), "0",
            Theme.FontTitle);
        text.Color = colour;
        return text;
    }
}
