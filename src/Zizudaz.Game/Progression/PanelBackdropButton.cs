using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>The dim backdrop around a panel made pressable: a tap beside the panel closes it, as its X does.</summary>
public static class PanelBackdropButton
{
    public static Button Add(PanelView view)
    {
        var backdrop = view.Root.Find("Backdrop")!;
        var button = backdrop.AddBehaviour<Button>();
        button.Size = new System.Numerics.Vector2(Canvas.Width, Canvas.Height);
        backdrop.AddBehaviour<ButtonClickSound>();
        return button;
    }
}
