using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>Shows a rating star lit or dark as its toggle says.</summary>
public sealed class StarToggleView : Behaviour
{
    public Toggle? Toggle;
    public SceneObject? ObjOn;
    public SceneObject? ObjOff;



    protected override void OnEnable()
    {
        if (Toggle == null) return;
        var toggle = Toggle;
        Connect(h => toggle.OnValueChanged += h, h => toggle.OnValueChanged -= h, Show);
        Show(Toggle.IsOn);
    }

    private void Show(bool on)
    {
        ObjOn?.SetActive(on);
        ObjOff?.SetActive(!on);
    }
}
