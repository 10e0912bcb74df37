using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The pair under every reward a panel offers: "Claim" on the left takes the plain reward, "x2" with the
/// advertisement badge on the right the doubled one. Both answer a press with the button animation.
/// </summary>
public static class RewardButtons
{
    public static readonly Vector2 Size = new(330f, 140f);
    private const float Apart = 1.9f;

    public static (Button Claim, Button Double) Build(SceneObject content, float y)
    {
        var claim = UiFactory.Button("ButtonClaim", content, -Apart, y, Size, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var claimLabel = UiFactory.LabelOf(claim);
        claimLabel.FontSize = Theme.FontMedium;
        PanelFactory.Localize(claimLabel, "Claim");
        claim.Owner.AddBehaviour<ButtonAnimatorController>();

        var twice = UiFactory.Button("ButtonX2", content, Apart, y, Size, "", Theme.ButtonSecondary,
            Theme.ButtonSecondaryOutline);
        var twiceLabel = UiFactory.LabelOf(twice);
        twiceLabel.FontSize = Theme.FontLarge;
        twiceLabel.Size = new Vector2(150f, 80f);
        twiceLabel.Owner.LocalPosition = new Vector3(0.55f, 0f, -1f);
        PanelFactory.Localize(twiceLabel, UnitTexts.DoubleKey, "2");
        AdBadge(twice.Owner, -0.7f, 0f);
        twice.Owner.AddBehaviour<ButtonAnimatorController>();
        return (claim, twice);
    }

    /// <summary>The little "AD" screen that marks a button paid for by watching an advertisement.</summary>
    public static SceneObject AdBadge(SceneObject parent, float x, float y)
    {
        var badge = UiFactory.Node("IconAd", parent, x, y, -1f);
        var screen = UiFactory.Image("Screen", badge, 0f, 0f, new Vector2(84f, 60f), Theme.TextLight, corner: 14f);
        screen.OutlineColor = Theme.TextDark;
        screen.OutlineWidth = 4f;
        var text = UiFactory.Caption("Text", badge, 0f, 0f, new Vector2(70f, 44f), "AD", Theme.FontSmall);
        PanelFactory.Localize(text, "AD");
        text.Color = Theme.Danger;
        text.Outline = Rgba.Clear;
        text.OutlineWidth = 0f;
        text.Owner.LocalPosition = new Vector3(0f, 0f, -1f);
        return badge;
    }
}
