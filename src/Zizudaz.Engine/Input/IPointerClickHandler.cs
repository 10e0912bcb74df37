namespace Zizudaz.Engine;

/// <summary>Down and up over this object, without a drag in between. Implemented by a behaviour on the hit object or an ancestor; the nearest one gets it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
