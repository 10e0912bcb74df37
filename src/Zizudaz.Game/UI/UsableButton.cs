using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// A button that can rest: while it cannot be pressed its face turns grey, so the player sees at once that it
/// waits (the renderer does not dim a button drawn on its own face image). Set on the button's object by a builder.
/// </summary>
public sealed class UsableButton : Behaviour
{
    private Button? button;
    private Image? face;
    private Rgba normal;
    private Rgba normalOutline;

    /// <summary>Remembers the face's colours; call once the face is coloured.</summary>
    public static UsableButton On(Button button)
    {
        var usable = button.Owner.AddBehaviour<UsableButton>();
        usable.button = button;
        usable.face = button.Owner.GetBehaviour<Image>();
        usable.normal = usable.face?.Color ?? Rgba.White;
        usable.normalOutline = usable.face?.OutlineColor ?? Rgba.Clear;
        return usable;
    }

    /// <summary>Makes <paramref name="button"/> pressable or resting, greying its face when it has this behaviour.</summary>
    public static void Set(Button? button, bool usable)
    {
        if (button == null) return;
        var look = button.Owner.GetBehaviour<UsableButton>();
        if (look != null) look.SetUsable(usable);
        else button.Interactable = usable;
    }

    public void SetUsable(bool usable)
    {
        if (button == null) return;
        button.Interactable = usable;
        if (face == null) return;
        face.Color = usable ? normal : Theme.ButtonDisabled;
        face.OutlineColor = usable ? normalOutline : Theme.ButtonDisabledOutline;
    }
}
