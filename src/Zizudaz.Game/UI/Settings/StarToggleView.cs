/*
 * Keeps two pictures in step with a toggle: listening starts on enable and ends on disable, and
 * both paths end in the same switch.
 */
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>Shows a rating star lit or dark as its toggle says.</summary>
public sealed class StarToggleView : Behaviour
{
    public Toggle? Toggle;
    public SceneObject? ObjOn;
    public SceneObject? ObjOff;

    private readonly Action<bool> onChanged;

    public StarToggleView()
    {
        onChanged = Show;
    }

    protected override void OnEnable()
    {
        if (Toggle == null) return;
        Toggle.OnValueChanged += onChanged;
        // Changes made while this view was disabled never reached the handler.
        Show(Toggle.IsOn);
    }

    protected override void OnDisable()
    {
        if (Toggle != null) Toggle.OnValueChanged -= onChanged;
    }

    private void Show(bool on)
    {
        ObjOn?.SetActive(on);
        ObjOff?.SetActive(!on);
    }
}
