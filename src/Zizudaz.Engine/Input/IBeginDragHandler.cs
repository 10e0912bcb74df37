namespace Zizudaz.Engine;

/// <summary>The pointer pressed here moved past the drag threshold. Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
