using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// Routes the pointer to widgets once per frame, before the updates. The hit object is the topmost
/// active raycast-target widget under the pointer (last in drawing order), skipping subtrees whose
/// <see cref="AlphaGroup.BlocksRaycasts"/> is off and parts of scroll views outside their box.
/// Each event goes to the nearest object, from the hit object up, with a behaviour that handles it.
/// A drag begins once the held pointer is more than <see cref="DragThreshold"/> from where it went
/// down; begin, drag and end go to the object that took the press, and end comes on release anywhere.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEvent pointer = new();
    private static SceneObject? upTarget;
    private static SceneObject? clickTarget;
    private static SceneObject? dragTarget;
    private static Button? hoveredButton;
    private static bool pressActive;
    private static Vector2 lastPosition;
    private static bool hitTargetsChanged = true;

    // Objects holding targets that moved since the last test; more than fit count as a change of everything.
    private const int MovedCapacity = 16;
    private static readonly List<SceneObject> movedTargets = new(MovedCapacity);

    private enum Phase { Down, Up, Click, BeginDrag, Drag, EndDrag, AnyDrag }

    /// <summary>Canvas pixels the pointer must move from its press point before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer is over a raycast-target widget.</summary>
    public static bool IsPointerOverUI => CurrentHovered != null;

    /// <summary>The object of the topmost raycast-target widget under the pointer, or null.</summary>
    public static SceneObject? CurrentHovered { get; private set; }

    /// <summary>The input field taking typed characters, or null.</summary>
    public static InputField? FocusedField { get; private set; }

    /// <summary>The object of the topmost raycast-target widget at a canvas position, or null.</summary>
    public static SceneObject? Raycast(Vector2 canvasPos)
    {
        // Front to back: the first target found is the topmost, and what lies under it is never looked at.
        var roots = SceneManager.DrawRoots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            if (!root.HasHitTargets) continue;
            root.WorldPlacement(out var world, out var scale, out float degrees);
            var found = Visit(root, canvasPos, outsideClip: false, world, scale, degrees);
            if (found != null) return found;
        }
        return null;
    }

    internal static void Process(InputState input)
    {
        var position = input.PointerPosition;
        pointer.Delta = position - lastPosition;
        bool moved = position != lastPosition;
        lastPosition = position;
        pointer.Position = position;

        // A still, idle pointer over an unchanged set of targets hits what it hit last frame. A press, a
        // release, a held pointer (a drag under which things move) and the wheel always test afresh.
        if (!hitTargetsChanged && movedTargets.Count > 0) hitTargetsChanged = MovedTargetsMayMatter(position);
        ForgetMovedTargets();
        if (moved || hitTargetsChanged || input.PointerDown || input.PointerHeld || input.PointerUp || input.ScrollDelta != 0f)
        {
            hitTargetsChanged = false;
            CurrentHovered = Raycast(position);
            pointer.Hovered = CurrentHovered;
            UpdateHoveredButton(CurrentHovered);
        }
        var hovered = CurrentHovered;

        if (input.PointerDown) PointerWentDown(hovered, position);
        if (pressActive && (input.PointerHeld || input.PointerUp)) TrackDrag(position);
        if (pressActive && input.PointerUp) PointerWentUp(hovered);

        if (input.ScrollDelta != 0f) hovered?.GetBehaviourInParent<ScrollView>()?.Wheel(input.ScrollDelta);

        if (FocusedField != null)
        {
            if (FocusedField.IsActiveAndEnabled) FocusedField.ReceiveTyping(input);
            else FocusedField.Unfocus();
        }
    }

    /// <summary>
    /// A raycast target or something that shapes the hit test (a blocking group, a clipping view, the
    /// drawing order, the placement of a target or of an object above one) appeared, went or changed:
    /// the next frame tests the pointer again even if it is still.
    /// </summary>
    internal static void HitTargetsChanged() => hitTargetsChanged = true;

    /// <summary>
    /// A raycast target at or below <paramref name="obj"/> moved, scaled or turned. The hit changes only if the
    /// pointer hit something there or now lies on one of its targets, so the next frame looks at that subtree
    /// first: a shaking enemy must not make every frame test the whole screen.
    /// </summary>
    internal static void TargetsMoved(SceneObject obj)
    {
        // Listed by a flag on the object, not a search: a figure reports its position, scale and turn each frame.
        if (hitTargetsChanged || obj.IsListedAsMoved) return;
        if (movedTargets.Count == MovedCapacity)
        {
            hitTargetsChanged = true;
            return;
        }
        movedTargets.Add(obj);
        obj.IsListedAsMoved = true;
    }

    private static void ForgetMovedTargets()
    {
        for (int i = 0; i < movedTargets.Count; i++) movedTargets[i].IsListedAsMoved = false;
        movedTargets.Clear();
    }

    // Errs towards a full test: blocking groups and clips above the moved targets are not looked at.
    private static bool MovedTargetsMayMatter(Vector2 position)
    {
        for (int i = 0; i < movedTargets.Count; i++)
        {
            var obj = movedTargets[i];
            if (obj.IsDestroyed) return true;
            obj.WorldPlacement(out var world, out var scale, out float degrees);
            // The hovered target itself moved (the shaking enemy under the finger that taps it, a monster just let go
            // of): while it still lies under the pointer it stays the topmost, as nothing else changed.
            if (obj == CurrentHovered && !AnyChildHoldsTargets(obj))
            {
                if (OwnTargetContains(obj, position, world, scale)) continue;
                return true;
            }
            if (IsWithin(CurrentHovered, obj)) return true;
            if (AnyTargetContains(obj, position, world, scale, degrees)) return true;
        }
        return false;
    }

    private static bool AnyChildHoldsTargets(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].HasHitTargets) return true;
        }
        return false;
    }

    private static bool OwnTargetContains(SceneObject obj, Vector2 position, Vector3 world, Vector2 scale)
    {
        if (!obj.ActiveInHierarchy) return false;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Widget widget && widget.RaycastTarget && widget.IsActiveAndEnabled
                && widget.ContainsCanvasPoint(position, world, scale)) return true;
        }
        return false;
    }

    private static bool IsWithin(SceneObject? obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o == ancestor) return true;
        }
        return false;
    }

    private static bool AnyTargetContains(SceneObject obj, Vector2 position, Vector3 world, Vector2 scale, float degrees)
    {
        if (!obj.HasHitTargets || !obj.ActiveInHierarchy) return false;
        if (OwnTargetContains(obj, position, world, scale)) return true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.HasHitTargets) continue;
            child.PlacementUnder(world, scale, degrees, out var childWorld, out var childScale, out float childDegrees);
            if (AnyTargetContains(child, position, childWorld, childScale, childDegrees)) return true;
        }
        return false;
    }

    private static void PointerWentDown(SceneObject? hovered, Vector2 position)
    {
        if (FocusedField != null && (hovered == null || hovered.GetBehaviourInParent<InputField>() != FocusedField))
        {
            FocusedField.Unfocus();
        }
        pressActive = true;
        pointer.PressPosition = position;
        pointer.Pressed = hovered;
        pointer.IsDragging = false;
        upTarget = FindTarget(hovered, Phase.Up);
        clickTarget = FindTarget(hovered, Phase.Click);
        dragTarget = FindTarget(hovered, Phase.AnyDrag);
        Execute(FindTarget(hovered, Phase.Down), Phase.Down);
    }

    private static void TrackDrag(Vector2 position)
    {
        if (dragTarget == null) return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(position, pointer.PressPosition) <= DragThreshold) return;
            pointer.IsDragging = true;
            Execute(dragTarget, Phase.BeginDrag);
            Execute(dragTarget, Phase.Drag);
        }
        else if (pointer.Delta != Vector2.Zero)
        {
            Execute(dragTarget, Phase.Drag);
        }
    }

    private static void PointerWentUp(SceneObject? hovered)
    {
        Execute(upTarget, Phase.Up);
        if (!pointer.IsDragging && clickTarget != null && FindTarget(hovered, Phase.Click) == clickTarget)
        {
            Execute(clickTarget, Phase.Click);
        }
        if (pointer.IsDragging) Execute(dragTarget, Phase.EndDrag);
        pressActive = false;
        pointer.IsDragging = false;
        pointer.Pressed = null;
        upTarget = clickTarget = dragTarget = null;
    }

    private static void UpdateHoveredButton(SceneObject? hovered)
    {
        var button = hovered?.GetBehaviourInParent<Button>();
        if (button == hoveredButton) return;
        if (hoveredButton != null) hoveredButton.IsHovered = false;
        hoveredButton = button;
        if (button != null) button.IsHovered = true;
    }

    // The walk carries each object's world placement down to its children: asked of every target apart, it
    // would walk up the whole way each time. It goes against the drawing order (children are drawn over their
    // parent, later siblings over earlier ones), so the first hit is the topmost one.
    private static SceneObject? Visit(SceneObject obj, Vector2 position, bool outsideClip, Vector3 world, Vector2 scale, float degrees)
    {
        // A subtree without a raycast target can neither be hit nor block: the board's figures, projectiles
        // and pop-ups are most of the tree.
        if (!obj.HasHitTargets || !obj.ActiveInHierarchy) return null;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is AlphaGroup group && group.IsActiveAndEnabled && !group.BlocksRaycasts) return null;
        }
        ScrollView? clip = null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ScrollView view && view.IsActiveAndEnabled) clip = view;
        }
        bool childrenOutside = outsideClip || (clip != null && !clip.ContainsCanvasPoint(position, world, scale));
        var children = obj.ChildrenInDrawOrder;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.HasHitTargets) continue;
            child.PlacementUnder(world, scale, degrees, out var childWorld, out var childScale, out float childDegrees);
            var found = Visit(child, position, childrenOutside, childWorld, childScale, childDegrees);
            if (found != null) return found;
        }
        if (outsideClip) return null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Widget widget && widget.IsActiveAndEnabled && widget.RaycastTarget
                && widget.ContainsCanvasPoint(position, world, scale)) return obj;
        }
        return null;
    }

    private static SceneObject? FindTarget(SceneObject? from, Phase phase)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var behaviours = o.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i].IsActiveAndEnabled && Handles(behaviours[i], phase)) return o;
            }
        }
        return null;
    }

    private static bool Handles(Behaviour b, Phase phase) => phase switch
    {
        Phase.Down => b is IPointerDownHandler,
        Phase.Up => b is IPointerUpHandler,
        Phase.Click => b is IPointerClickHandler,
        Phase.BeginDrag => b is IBeginDragHandler,
        Phase.Drag => b is IDragHandler,
        Phase.EndDrag => b is IEndDragHandler,
        _ => b is IBeginDragHandler or IDragHandler or IEndDragHandler,
    };

    private static void Execute(SceneObject? target, Phase phase)
    {
        if (target == null || target.IsDestroyed) return;
        var behaviours = target.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled || !Handles(b, phase)) continue;
            try { Invoke(b, phase); }
            catch (Exception e) { World.Report(e, b, phase.ToString()); }
        }
    }

    private static void Invoke(Behaviour b, Phase phase)
    {
        switch (phase)
        {
            case Phase.Down: ((IPointerDownHandler)b).OnPointerDown(pointer); break;
            case Phase.Up: ((IPointerUpHandler)b).OnPointerUp(pointer); break;
            case Phase.Click: ((IPointerClickHandler)b).OnPointerClick(pointer); break;
            case Phase.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(pointer); break;
            case Phase.Drag: ((IDragHandler)b).OnDrag(pointer); break;
            case Phase.EndDrag: ((IEndDragHandler)b).OnEndDrag(pointer); break;
        }
    }

    internal static void Focus(InputField field)
    {
        if (FocusedField != null && FocusedField != field) FocusedField.Unfocus();
        FocusedField = field;
    }

    internal static void Unfocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    internal static void Reset()
    {
        DragThreshold = 10f;
        CurrentHovered = null;
        FocusedField = null;
        hoveredButton = null;
        upTarget = clickTarget = dragTarget = null;
        pressActive = false;
        lastPosition = default;
        hitTargetsChanged = true;
        ForgetMovedTargets();
        pointer.Delta = pointer.Position = pointer.PressPosition = default;
        pointer.Hovered = pointer.Pressed = null;
        pointer.IsDragging = false;
    }
}
