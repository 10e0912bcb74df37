using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Greys a button's face while it cannot be pressed, so a button that would do nothing does not invite a press.
/// Sits on the button's object and takes its colours from the face as built.
/// </summary>
public sealed class InteractableTint : Behaviour
{
    private Button? button;
    private Image? face;
    private Rgba faceColour;
    private Rgba outlineColour;
    private int shown = -1;

    protected override void Awake()
    {
        button = Owner.GetBehaviour<Button>();
        face = Owner.GetBehaviour<Image>();
        if (face == null) return;
        faceColour = face.Color;
        outlineColour = face.OutlineColor;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (button == null || face == null) return;
        int on = button.IsInteractableInHierarchy ? 1 : 0;
        if (on == shown) return;
        shown = on;
        face.Color = on == 1 ? faceColour : Theme.ButtonDisabled;
        face.OutlineColor = on == 1 ? outlineColour : Theme.ButtonDisabledOutline;
    }
}
