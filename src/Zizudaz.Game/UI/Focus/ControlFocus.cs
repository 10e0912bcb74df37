using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// A focus for the keyboard and the gamepad over the controls the pointer could press now: every active,
/// interactable button, toggle, slider, text field and control of the game's own (<see cref="IStepControl"/>) that is the topmost thing at its own centre (so what a panel
/// or its dimmer covers is out of reach, as it is for the mouse), and the items of a list whose window shows. The
/// list is gathered when a key asks for it, never per frame; a ring follows the focused control.
/// </summary>
public sealed class ControlFocus
{
    /// <summary>Controls read as one row when their centres round to the same band of this many canvas pixels.</summary>
    private const float RowPixels = 40f;
    private const float RingMargin = 10f;
    private const float ScrollMargin = 24f;

    private readonly List<Widget> widgets = new(256);
    private readonly List<Widget> controls = new(64);
    private readonly Comparison<Widget> readingOrder = ReadingOrder;
    private Widget? focused;
    private Vector2 ringAt;
    private Vector2 ringSize;

    public ControlFocus(Image ring) => Ring = ring;

    public Image Ring { get; }

    /// <summary>The focused control, while it is still there to press.</summary>
    public Widget? Focused => focused != null && IsUsable(focused) ? focused : null;

    public bool IsShown => Ring.Owner.ActiveSelf;

    /// <summary>The controls in reach now, in reading order (top to bottom, left to right).</summary>
    public IReadOnlyList<Widget> Controls => controls;

    /// <summary>Gathers the controls in reach; the focus stays where it was if that control still is.</summary>
    public void Refresh()
    {
        controls.Clear();
        var roots = SceneManager.DrawRoots;
        for (int r = 0; r < roots.Count; r++)
        {
            widgets.Clear();
            roots[r].GetBehavioursInChildren(widgets);
            for (int i = 0; i < widgets.Count; i++)
            {
                var widget = widgets[i];
                if (widget.Owner == Ring.Owner || !IsUsable(widget) || !InReach(widget)) continue;
                controls.Add(widget);
            }
        }
        controls.Sort(readingOrder);
        if (focused != null && !controls.Contains(focused)) focused = null;
    }

    /// <summary>The next control in reading order (the previous one going back), round the end.</summary>
    public void Next(bool backwards)
    {
        if (controls.Count == 0) return;
        int at = focused == null ? -1 : controls.IndexOf(focused);
        int next = at < 0 ? (backwards ? controls.Count - 1 : 0)
            : (at + (backwards ? -1 : 1) + controls.Count) % controls.Count;
        Focus(controls[next]);
    }

    /// <summary>The nearest control in a direction (y up); the first one when nothing is focused yet.</summary>
    public void Move(Vector2 direction)
    {
        if (controls.Count == 0) return;
        if (Focused is not { } from)
        {
            Focus(controls[0]);
            return;
        }
        var at = Centre(from);
        Widget? best = null;
        float bestScore = float.MaxValue;
        foreach (var control in controls)
        {
            if (control == from) continue;
            var d = Centre(control) - at;
            // Canvas y grows downwards; the direction is in world terms.
            d.Y = -d.Y;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (control, score);
        }
        if (best != null) Focus(best);
    }

    public void Focus(Widget control)
    {
        focused = control;
        ScrollIntoView(control);
        Ring.Owner.SetActive(true);
        PlaceRing();
    }

    /// <summary>Presses the focused control: a button clicks, a toggle flips, a text field takes the typing.</summary>
    public bool Press()
    {
        switch (Focused)
        {
            case Button button:
                button.Click();
                return true;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                return true;
            case InputField field:
                field.Focus();
                return true;
            case IStepControl control:
                return control.Press();
            default:
                return false;
        }
    }

    /// <summary>
    /// Moves the focused slider by <paramref name="step"/> of its range, or steps a control of the game's own one way;
    /// false when neither is focused.
    /// </summary>
    public bool Adjust(float step)
    {
        switch (Focused)
        {
            case Slider slider:
                slider.Value = Math.Clamp(slider.Value + step, 0f, 1f);
                return true;
            case IStepControl control:
                control.Step(Math.Sign(step));
                return true;
            default:
                return false;
        }
    }

    public void Hide() => Ring.Owner.SetActive(false);

    /// <summary>Keeps the ring on the focused control as it moves; writes nothing when nothing moved.</summary>
    public void PlaceRing()
    {
        if (!IsShown) return;
        if (Focused is not { } control)
        {
            // A control still shown that can no longer be pressed (a price just paid): the nearest one left takes
            // the focus, so the next confirm presses something in sight. One that went away with its panel hides
            // the ring, as the navigator then moves it on.
            bool stillShown = focused != null && focused.Owner.ActiveInHierarchy;
            if (!stillShown || !FocusNearest()) Hide();
            return;
        }
        var (x, y, w, h) = control.GetCanvasRect();
        var size = new Vector2(w + 2f * RingMargin, h + 2f * RingMargin);
        var at = Canvas.CanvasToWorld(new Vector2(x + w * 0.5f, y + h * 0.5f));
        if (at == ringAt && size == ringSize) return;
        ringAt = at;
        ringSize = size;
        var ring = Ring.Owner;
        ring.WorldPosition = new Vector3(at.X, at.Y, ring.WorldPosition.Z);
        Ring.Size = size;
    }

    private bool FocusNearest()
    {
        var lost = Canvas.WorldToCanvas(ringAt);
        Refresh();
        Widget? best = null;
        float bestDistance = float.MaxValue;
        foreach (var control in controls)
        {
            float d = Vector2.DistanceSquared(Centre(control), lost);
            if (d < bestDistance) (best, bestDistance) = (control, d);
        }
        if (best == null) return false;
        Focus(best);
        return true;
    }

    private static bool IsUsable(Widget widget) => widget.IsActiveAndEnabled && widget switch
    {
        Button button => button.IsInteractableInHierarchy,
        Toggle toggle => toggle.Interactable && toggle.RaycastTarget && AlphaGroup.AllowsInteraction(toggle.Owner),
        Slider slider => slider.Interactable && AlphaGroup.AllowsInteraction(slider.Owner),
        InputField field => field.Interactable && AlphaGroup.AllowsInteraction(field.Owner),
        IStepControl control => control.CanFocus && AlphaGroup.AllowsInteraction(widget.Owner),
        _ => false,
    };

    /// <summary>The pointer would reach it: it is the topmost thing at its centre, or an item of a list whose window shows.</summary>
    private static bool InReach(Widget control)
    {
        var (x, y, w, h) = control.GetCanvasRect();
        if (w <= 0f || h <= 0f) return false;
        if (IsUnder(EventSystem.Raycast(new Vector2(x + w * 0.5f, y + h * 0.5f)), control.Owner)) return true;
        var list = control.Owner.GetBehaviourInParent<ScrollView>();
        if (list == null) return false;
        var (lx, ly, lw, lh) = list.GetCanvasRect();
        return IsUnder(EventSystem.Raycast(new Vector2(lx + lw * 0.5f, ly + lh * 0.5f)), list.Owner);
    }

    private static bool IsUnder(SceneObject? hit, SceneObject owner)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == owner) return true;
        }
        return false;
    }

    private static void ScrollIntoView(Widget control)
    {
        var list = control.Owner.GetBehaviourInParent<ScrollView>();
        if (list == null) return;
        var (_, y, _, h) = control.GetCanvasRect();
        var (_, ly, _, lh) = list.GetCanvasRect();
        if (y < ly) list.ScrollY -= ly - y + ScrollMargin;
        else if (y + h > ly + lh) list.ScrollY += y + h - (ly + lh) + ScrollMargin;
    }

    private static Vector2 Centre(Widget widget)
    {
        var (x, y, w, h) = widget.GetCanvasRect();
        return new Vector2(x + w * 0.5f, y + h * 0.5f);
    }

    private static int ReadingOrder(Widget a, Widget b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        int rows = MathF.Round(ca.Y / RowPixels).CompareTo(MathF.Round(cb.Y / RowPixels));
        return rows != 0 ? rows : ca.X.CompareTo(cb.X);
    }
}
