using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Greys a button's face while it cannot be pressed, so a button that would do nothing does not invite a press,
/// and hangs a small padlock on its corner, so the state reads without its colour too (the buttons that wear this
/// are prices: a padlock says "not yet affordable"). Sits on the button's object and takes its colours from the face.
/// </summary>
public sealed class InteractableTint : Behaviour
{
    private Button? button;
    private Image? face;
    private Rgba faceColour;
    private Rgba outlineColour;
    private const float LockPixels = 46f;

    private SceneObject? padlock;
    private int shown = -1;

    protected override void Awake()
    {
        button = Owner.GetBehaviour<Button>();
        face = Owner.GetBehaviour<Image>();
        if (face == null) return;
        faceColour = face.Color;
        outlineColour = face.OutlineColor;
        var corner = (face.Size - new Vector2(LockPixels, LockPixels) * 0.5f) * 0.5f / Canvas.PixelsPerUnit;
        var image = UiFactory.Image("Padlock", Owner, corner.X, corner.Y, new Vector2(LockPixels, LockPixels), Rgba.White,
            "UI/Lock", depth: -2f);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        padlock = image.Owner;
        padlock.SetActive(false);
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
        padlock?.SetActive(on == 0);
    }
}
