using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The settings panel's three accessibility switches: reduce motion, hold to attack and larger text. Each takes
/// effect at once and is saved with the settings, like the sound switches above them.
/// </summary>
public sealed class AccessibilitySwitches : Behaviour
{
    public Button? ButtonReduceMotion;
    public Button? ButtonHoldToAttack;
    public Button? ButtonLargerText;

    /// <summary>The ON and OFF pills of each switch.</summary>
    public readonly List<SceneObject> ObjReduceMotionOn = new();
    public readonly List<SceneObject> ObjReduceMotionOff = new();
    public readonly List<SceneObject> ObjHoldToAttackOn = new();
    public readonly List<SceneObject> ObjHoldToAttackOff = new();
    public readonly List<SceneObject> ObjLargerTextOn = new();
    public readonly List<SceneObject> ObjLargerTextOff = new();

    public void OnButtonReduceMotionClick()
    {
        Progress.settings.ReduceMotion = !Progress.settings.ReduceMotion;
        Refresh();
    }

    public void OnButtonHoldToAttackClick()
    {
        Progress.settings.HoldToAttack = !Progress.settings.HoldToAttack;
        Refresh();
    }

    public void OnButtonLargerTextClick()
    {
        Progress.settings.LargerText = !Progress.settings.LargerText;
        Accessibility.ApplyTextSize();
        Refresh();
    }

    protected override void OnEnable()
    {
        Connect(ButtonReduceMotion, OnButtonReduceMotionClick);
        Connect(ButtonHoldToAttack, OnButtonHoldToAttackClick);
        Connect(ButtonLargerText, OnButtonLargerTextClick);
        Refresh();
    }

    private void Refresh()
    {
        Show(ObjReduceMotionOn, ObjReduceMotionOff, Accessibility.ReduceMotion);
        Show(ObjHoldToAttackOn, ObjHoldToAttackOff, Accessibility.HoldToAttack);
        Show(ObjLargerTextOn, ObjLargerTextOff, Accessibility.LargerText);
    }

    private static void Show(List<SceneObject> on, List<SceneObject> off, bool isOn)
    {
        foreach (var obj in on) obj.SetActive(isOn);
        foreach (var obj in off) obj.SetActive(!isOn);
    }
}
