using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>The dim backdrop of a panel made by <see cref="PanelFactory"/>, used as its second close control.</summary>
public static class PanelBackdrop
{
    /// <summary>Makes a tap beside the panel a button of its own, with the click sound, and returns it.</summary>
    public static Button CloseButton(SceneObject panelRoot)
    {
        var backdrop = panelRoot.Find("Backdrop")!;
        if (backdrop.GetBehaviour<Button>() is { } existing) return existing;
        var button = backdrop.AddBehaviour<Button>();
        button.Size = backdrop.GetBehaviour<Image>()!.Size;
        backdrop.AddBehaviour<ButtonClickSound>();
        return button;
    }

    public static Button CloseButton(PanelView view) => CloseButton(view.Root);
}
