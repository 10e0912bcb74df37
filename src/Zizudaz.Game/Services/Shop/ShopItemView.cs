using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>One item of the shop: its buy button, what it costs and what it gives.</summary>
public sealed class ShopItemView
{
    public ShopItemView(Button button, Text textPrice, Text textAmount)
    {
        Button = button;
        TextPrice = textPrice;
        TextAmount = textAmount;
    }

    public Button Button { get; }
    public Text TextPrice { get; }
    public Text TextAmount { get; }
}
