using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The dim backdrop of a panel made by <see cref="PanelFactory"/>, used as its second close control.</summary>
public static class PanelBackdrop
{
    /// <summary>Makes a tap on the backdrop a button of its own and returns it.</summary>
    public static Button CloseButton(SceneObject panelRoot)
    {
        var backdrop = panelRoot.Find("Backdrop")!;
        var button = backdrop.GetBehaviour<Button>() ?? backdrop.AddBehaviour<Button>();
        button.Size = backdrop.GetBehaviour<Image>()!.Size;
        return button;
    }
}
