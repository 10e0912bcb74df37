namespace Zizudaz.Engine;

/// <summary>
/// A pressable box. A click is down and up over the same active, interactable button (the topmost
/// raycast target under the pointer), without a drag past the threshold in between.
/// </summary>
public sealed class Button : Widget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Action NoListeners = static () => { };

    public Button() : base(raycastTarget: true) { }

    /// <summary>A non-interactable button still catches the pointer but does not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, and no enclosing <see cref="AlphaGroup"/> forbids interaction.</summary>
    public bool IsInteractableInHierarchy => Interactable && AlphaGroup.AllowsInteraction(Owner);

    public event Action OnClick = NoListeners;

    /// <summary>The pointer is over this button (for animators).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on this button and is still held (for animators).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raises <see cref="OnClick"/> when the button is active and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractableInHierarchy) return;
        OnClick();
    }

    /// <summary>Disconnects every click listener.</summary>
    public void RemoveAllClickListeners() => OnClick = NoListeners;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractableInHierarchy;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }
}
