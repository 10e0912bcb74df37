using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The prestige panel: the star, what a prestige does, the points owned with the gain beside them, "Prestige Now"
/// with its confirmation card, "Prestige Upgrades" and the countdown under the panel. Builds the upgrade panel too.
/// </summary>
public static class PrestigePanelBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 1160f);
    private static readonly Vector2 BigButton = new(560f, 130f);
    private static readonly Vector2 ConfirmCard = new(780f, 640f);
    private static readonly Vector2 ConfirmButton = new(320f, 120f);
    private static readonly Rgba Violet = Rgba.FromHex("#A070E8");
    private static readonly Rgba VioletDark = Rgba.FromHex("#5E3CA8");
    private static readonly Rgba RowFill = Rgba.FromHex("#3B2A6E").WithAlpha(40);
    private static readonly Rgba GainGreen = Rgba.FromHex("#3FD45A");

    /// <summary>
    /// Builds both panels, hidden, under <paramref name="parent"/>; the prestige panel registers itself with the main
    /// screen, and the prestige learns the scene's summon button.
    /// </summary>
    public static UIPanelPrestige Build(SceneObject parent)
    {
        PrestigeManager.Instance.SummonButton = parent.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>();
        var upgrades = PrestigeUpgradePanelBuilder.Build(parent);

        var view = PanelFactory.BuildPanel(parent, "Prestige", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelPrestige>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view.Root);
        panel.ObjPortalPanelPrestigeUpgrades = upgrades.Owner;

        var star = UiFactory.Image("Star", content, 0f, 3.55f, new Vector2(170f, 170f), Theme.Gold, "UI/Icons/Star");
        star.PreserveAspect = true;
        var about = DarkText(content, "TextAbout", 2.05f, new Vector2(760f, 150f), Theme.FontBody);
        PanelFactory.Localize(about, "Start over and earn permanent prestige points! Each point adds 1% income.");

        var row = UiFactory.Image("PointsRow", content, 0f, 0.35f, new Vector2(680f, 200f), RowFill, corner: 40f);
        var label = DarkText(row.Owner, "TextLabel", 0.55f, new Vector2(600f, 50f), Theme.FontSmall);
        PanelFactory.Localize(label, "Prestige Points");
        var starSmall = UiFactory.Image("Icon", row.Owner, -2.3f, -0.25f, new Vector2(90f, 90f), Theme.Gold, "UI/Icons/Star");
        starSmall.PreserveAspect = true;
        panel.TextCurrentPrestige = UiFactory.Caption("TextCurrentPrestige", row.Owner, -0.45f, -0.25f, new Vector2(300f, 90f), "0",
            Theme.FontTitle);
        panel.TextCurrentPrestige.Color = Theme.Gold;
        panel.TextPrestigeGain = UiFactory.Caption("TextPrestigeGain", row.Owner, 1.75f, -0.25f, new Vector2(240f, 80f), "", Theme.FontLarge);
        panel.TextPrestigeGain.Color = GainGreen;

        panel.ButtonPerformPrestige = BigLabelled(content, "ButtonPerformPrestige", -1.55f, BigButton, "Prestige Now", Violet, VioletDark);
        panel.TextBlocked = DarkText(content, "TextBlocked", -2.55f, new Vector2(780f, 80f), Theme.FontSmall);
        panel.TextBlocked.Color = Theme.DangerDark;
        PanelFactory.Localize(panel.TextBlocked, UIPanelPrestige.BlockedByRule);
        panel.ButtonPrestigeUpgrades = BigLabelled(content, "ButtonPrestigeUpgrades", -3.6f, new Vector2(BigButton.X, 110f),
            "Prestige Upgrades", Theme.Mana, Theme.ManaDark);

        BuildConfirm(view.Root, panel);
        return panel;
    }

    /// <summary>A rounded button with a localized label, the press animation and a grey face while it is off.</summary>
    internal static Button BigLabelled(SceneObject parent, string name, float y, Vector2 size, string key, Rgba face, Rgba outline,
        float x = 0f)
    {
        var button = UiFactory.Button(name, parent, x, y, size, "", face, outline);
        var text = UiFactory.LabelOf(button);
        text.FontSize = Theme.FontMedium;
        PanelFactory.Localize(text, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        button.Owner.AddBehaviour<InteractableTint>();
        return button;
    }

    internal static Text DarkText(SceneObject parent, string name, float y, Vector2 size, float fontSize)
    {
        var text = UiFactory.Dark(UiFactory.Caption(name, parent, 0f, y, size, "", fontSize));
        text.WordWrap = true;
        return text;
    }

    /// <summary>The confirmation card over the whole panel: what a prestige wipes and keeps, and the two answers.</summary>
    private static void BuildConfirm(SceneObject root, UIPanelPrestige panel)
    {
        var confirm = UiFactory.Node("ObjConfirm", root, 0f, 0f, -20f);
        // Over the whole screen, so the panel's ribbon, close button and countdown all wait behind it.
        var dim = UiFactory.Image("Dim", confirm, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), Rgba.FromHex("#140A28").WithAlpha(150));
        dim.RaycastTarget = true;
        CoversSideSpace.On(dim.Owner);
        var card = UiFactory.Panel("Card", confirm, 0f, 0f, ConfirmCard, Theme.CellOpen, Theme.BoardPanelDark);
        card.RaycastTarget = true;
        var title = UiFactory.Caption("Title", card.Owner, 0f, 2.4f, new Vector2(700f, 80f), "", Theme.FontLarge);
        PanelFactory.Localize(title, "Prestige");
        var text = DarkText(card.Owner, "TextConfirm", 0.55f, new Vector2(690f, 250f), Theme.FontBody);
        PanelFactory.Localize(text, "Start over now? Your bears, coins, level and spawn upgrades are reset. Gems, collections and prestige points stay.");
        panel.ButtonConfirm = BigLabelled(card.Owner, "ButtonConfirm", -2.0f, ConfirmButton, "Prestige Now", Theme.Danger, Theme.DangerDark,
            x: 1.8f);
        panel.ButtonCancel = BigLabelled(card.Owner, "ButtonCancel", -2.0f, ConfirmButton, "Cancel", Theme.Mana, Theme.ManaDark, x: -1.8f);
        confirm.SetActive(false);
        panel.ObjConfirm = confirm;
    }
}
