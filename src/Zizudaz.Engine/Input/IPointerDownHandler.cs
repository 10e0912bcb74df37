namespace Zizudaz.Engine;

/// <summary>The pointer went down over this object or a child. Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
