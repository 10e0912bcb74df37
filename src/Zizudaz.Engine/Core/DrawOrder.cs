namespace Zizudaz.Engine;

/// <summary>
/// Drawing order of siblings: sibling order, stably sorted by descending local z, so objects further
/// back are drawn first and lower z ends up in front. Renderers walk depth-first in this order.
/// </summary>
public static class DrawOrder
{
    /// <summary>Fills <paramref name="sorted"/> with <paramref name="siblings"/> in drawing order (no allocation once sized).</summary>
    public static void Sort(IReadOnlyList<SceneObject> siblings, List<SceneObject> sorted)
    {
        sorted.Clear();
        for (int i = 0; i < siblings.Count; i++)
        {
            var item = siblings[i];
            float z = item.LocalPosition.Z;
            int at = sorted.Count;
            // Insertion sort is stable and cheap for the few, nearly sorted siblings of a panel.
            while (at > 0 && sorted[at - 1].LocalPosition.Z < z) at--;
            sorted.Insert(at, item);
        }
    }
}
