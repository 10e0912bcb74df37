namespace Zizudaz.Engine;

/// <summary>
/// A viewport that clips its children to its box and scrolls its <see cref="Content"/> vertically by
/// dragging or the wheel. Content's origin sits at the top edge of the view; put rows under it
/// (a <see cref="VerticalLayout"/> on Content sets the scrollable height by itself).
/// </summary>
public sealed class ScrollView : Widget, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float scrollY;
    private float contentHeight;

    public ScrollView() : base(raycastTarget: true) { }

    // It clips what its content may hit even when it is no target itself.
    internal override bool ShapesHitTest => true;

    /// <summary>The object whose children scroll.</summary>
    public SceneObject Content { get; private set; } = null!;

    /// <summary>Canvas pixels scrolled down from the top, 0 to <see cref="MaxScrollY"/>.</summary>
    public float ScrollY
    {
        get => scrollY;
        set
        {
            scrollY = Math.Clamp(value, 0f, MaxScrollY);
            PlaceContent();
        }
    }

    /// <summary>Canvas pixels of content; taken from a VerticalLayout on Content when there is one.</summary>
    public float ContentHeight
    {
        get => contentHeight;
        set
        {
            contentHeight = MathF.Max(0f, value);
            ScrollY = scrollY;
        }
    }

    public float MaxScrollY => MathF.Max(0f, contentHeight - Size.Y);

    /// <summary>Canvas pixels per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    protected override void Awake()
    {
        Content = Owner.Find("Content") ?? new SceneObject("Content", Owner);
        PlaceContent();
    }

    protected override void LateUpdate()
    {
        var layout = Content.GetBehaviour<VerticalLayout>();
        if (layout != null && layout.IsActiveAndEnabled)
        {
            layout.Layout();
            ContentHeight = layout.PreferredHeight;
        }
        else
        {
            ScrollY = scrollY;
        }
    }

    /// <summary>Scrolls by a wheel movement (positive: towards the top of the content).</summary>
    public void Wheel(float steps) => ScrollY = scrollY - steps * ScrollSensitivity;

    private void PlaceContent()
    {
        if (Content == null) return;
        var position = Content.LocalPosition;
        Content.LocalPosition = position with { Y = (Size.Y * 0.5f + scrollY) / Canvas.PixelsPerUnit };
    }

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => IsDragging = true;

    // Canvas y grows downwards: moving the finger up scrolls further down the content.
    void IDragHandler.OnDrag(PointerEvent pointer) => ScrollY = scrollY - pointer.Delta.Y;

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;
}
