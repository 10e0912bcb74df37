using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>A gift box standing in a cell; a tap opens its panel, the crystal one for the crystal gift.</summary>
public sealed class GiftUnit : SlotUnit
{
    /// <summary>The crystal gift; otherwise it gives coins.</summary>
    public bool IsGems;

    public Button? Button;

    public void OnTap()
    {
        if (!HUD.HasInstance) return;
        var hud = HUD.Instance;
        // A gift tapped while another pop-up is up opens in its turn.
        var panel = IsGems ? hud.PanelGiftGems : hud.PanelGift;
        bool gems = IsGems;
        if (panel != null) hud.ShowPopup(panel, () => panel.Show(gems));
    }

    protected override void OnEnable()
    {
        Connect(Button, OnTap);
    }
}
