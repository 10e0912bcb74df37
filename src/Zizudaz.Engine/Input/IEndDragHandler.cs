namespace Zizudaz.Engine;

/// <summary>The dragged pointer was released (anywhere). Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
