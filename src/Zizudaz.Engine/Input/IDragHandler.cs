namespace Zizudaz.Engine;

/// <summary>The dragged pointer moved. Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
