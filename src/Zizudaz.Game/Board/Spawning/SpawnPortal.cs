using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// The portal mark on one cell: gifts are never put there. It stays hidden; only the mark matters. A summon
/// clears it, a drop into the marked cell hands it to the cell the monster left, a prestige puts it on cell 0.
/// </summary>
public sealed class SpawnPortal : Behaviour
{
    /// <summary>The marked cell, or null.</summary>
    public MergeSlot? Slot;

    public void SetSlot(MergeSlot slot)
    {
        Slot = slot;
        Owner.SetParent(slot.Owner);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector2.One;
    }

    /// <summary>Hides the portal and clears its mark.</summary>
    public void Clear()
    {
        Slot = null;
        Hide();
    }

    public void Hide() => Owner.SetActive(false);
}
