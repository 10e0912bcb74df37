/*
 * Turns pointer presses and drags into a value from 0 to 1. The three pointer handlers share
 * SetFromPointer, which assigns Value; its setter clamps and raises the event only on a real
 * change.
 */
namespace Zizudaz.Engine;

/// <summary>A horizontal bar with a value from 0 to 1; pressing or dragging along it sets the value.</summary>
public sealed class Slider : Widget, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float value;

    public Slider() : base(raycastTarget: true) { }

    public bool Interactable { get; set; } = true;

    /// <summary>0 to 1; a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged(clamped);
        }
    }

    public event Action<float> OnValueChanged = static _ => { };

    public void SetValueWithoutNotify(float v) => value = Math.Clamp(v, 0f, 1f);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => SetFromPointer(pointer);
    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => SetFromPointer(pointer);
    void IDragHandler.OnDrag(PointerEvent pointer) => SetFromPointer(pointer);

    private void SetFromPointer(PointerEvent pointer)
    {
        // Blocks pointer input only; code can still set Value while Interactable is false.
        if (!Interactable || !AlphaGroup.AllowsInteraction(Owner)) return;
        var (x, _, w, _) = GetCanvasRect();
        // A zero width would give 0/0, a NaN that Math.Clamp passes through.
        if (w <= 0f) return;
        // With x 100 and w 640, a pointer at 420 gives 0.5.
        Value = (pointer.Position.X - x) / w;
    }
}
