/*
 * Keeps an on/off state that a click inverts through IsOn, so listeners hear of it as they do when
 * code assigns a different value.
 */
namespace Zizudaz.Engine;

/// <summary>An on/off switch flipped by a click.</summary>
public sealed class Toggle : Widget, IPointerClickHandler
{
    private bool isOn;

    public Toggle() : base(raycastTarget: true) { }

    public bool Interactable { get; set; } = true;

    /// <summary>A change raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            OnValueChanged(value);
        }
    }

    public event Action<bool> OnValueChanged = static _ => { };

    /// <summary>
    /// Leaves listeners uncalled, for showing a state without triggering their reaction.
    /// </summary>
    public void SetIsOnWithoutNotify(bool on) => isOn = on;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && AlphaGroup.AllowsInteraction(Owner)) IsOn = !IsOn;
    }
}
