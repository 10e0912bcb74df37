namespace Zizudaz.Engine;

/// <summary>
/// Stacks the active children top to bottom every late update. The stack starts at the top edge of
/// the owner's widget, or at the owner's origin when it has none; each child's height is its widget's
/// height times its local scale. Children keep their x and depth.
/// </summary>
public sealed class VerticalLayout : Behaviour
{
    /// <summary>Canvas pixels between children.</summary>
    public float Spacing { get; set; }

    /// <summary>Canvas pixels above the first and below the last child.</summary>
    public float Padding { get; set; }

    /// <summary>Canvas pixels the stack needed at the last layout, padding included.</summary>
    public float PreferredHeight { get; private set; }

    protected override void LateUpdate() => Layout();

    /// <summary>Positions the children now.</summary>
    public void Layout()
    {
        var ownWidget = Owner.GetBehaviour<Widget>();
        float top = ownWidget != null ? ownWidget.Size.Y * 0.5f : 0f;
        float cursor = Padding;
        int placed = 0;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var widget = child.GetBehaviour<Widget>();
            float height = widget != null ? widget.Size.Y * child.LocalScale.Y : 0f;
            if (placed > 0) cursor += Spacing;
            var position = child.LocalPosition;
            child.LocalPosition = position with { Y = (top - cursor - height * 0.5f) / Canvas.PixelsPerUnit };
            cursor += height;
            placed++;
        }
        PreferredHeight = cursor + Padding;
    }
}
