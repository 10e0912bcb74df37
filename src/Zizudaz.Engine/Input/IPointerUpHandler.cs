namespace Zizudaz.Engine;

/// <summary>The pointer that went down here was released (anywhere). Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
