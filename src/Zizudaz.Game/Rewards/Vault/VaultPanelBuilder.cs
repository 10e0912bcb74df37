using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The vault panel: the safe, "N / 500" in crystal colour over the fill bar, the hint how the vault fills, and
/// Claim All with the pack's price under it.
/// </summary>
public static class VaultPanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 1040f);
    private static readonly Vector2 ClaimSize = new(460f, 150f);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelVault Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Gem Vault", PanelSize);
        var content = view.Content;

        var glow = UiFactory.Image("Glow", content, 0f, 2.6f, new Vector2(300f, 300f), Theme.Crystal.WithAlpha(70), corner: 150f);
        var safe = UiFactory.Image("IconVault", glow.Owner, 0f, 0f, new Vector2(260f, 260f), Rgba.White, "UI/Icons/Vault");
        safe.PreserveAspect = true;

        // "N / 500" reads as one line centred on the panel (three figures each side), the slash a little right of
        // the middle because the count is drawn larger than the size.
        var contains = UiFactory.Caption("TextVaultContains", content, -1.58f, 0.55f, new Vector2(300f, 110f), "0", Theme.FontHuge);
        contains.Color = Theme.Crystal;
        contains.Alignment = TextAlign.Right;
        UiFactory.Caption("Slash", content, 0.22f, 0.55f, new Vector2(60f, 110f), "/", Theme.FontTitle);
        var size = UiFactory.Caption("TextVaultSize", content, 1.62f, 0.55f, new Vector2(220f, 110f), "500", Theme.FontTitle);
        size.Alignment = TextAlign.Left;

        var slider = ProgressBars.Plain("Slider", content, 0f, -0.45f, new Vector2(640f, 48f), Theme.Crystal);

        var hint = UiFactory.Caption("Hint", content, 0f, -1.3f, new Vector2(720f, 90f), "", Theme.FontBody);
        hint.WordWrap = true;
        PanelFactory.Localize(hint, "Every 15th merge puts a gem into the vault!");

        var claim = UiFactory.Button("ButtonClaimAll", content, 0f, -2.75f, ClaimSize, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var label = UiFactory.LabelOf(claim);
        label.FontSize = Theme.FontMedium;
        label.Size = new Vector2(ClaimSize.X - 40f, 70f);
        label.Owner.LocalPosition = new Vector3(0f, 0.22f, -1f);
        PanelFactory.Localize(label, "Claim All");
        var price = UiFactory.Caption("TextPrice", claim.Owner, 0f, -0.35f, new Vector2(ClaimSize.X - 60f, 50f), "", Theme.FontBody, depth: -1f);
        price.Color = Theme.Gold;
        claim.Owner.AddBehaviour<ButtonAnimatorController>();

        // A tap on the dim backdrop closes, as the X does.
        var shadow = PanelBackdrop.CloseButton(view);

        var panel = view.Root.AddBehaviour<UIPanelVault>();
        panel.textVaultContains = contains;
        panel.textVaultSize = size;
        panel.slider = slider;
        panel.buttonClaimAll = claim;
        panel.textPrice = price;
        panel.buttonClose = view.ButtonClose;
        panel.ButtonCloseShadow = shadow;
        return panel;
    }
}
