using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>Anything that stands in a board cell: a monster or a gift.</summary>
public abstract class SlotUnit : Behaviour
{
    public MergeSlot? AssignedSlot;

    /// <summary>
    /// Puts the unit into the cell's drawing hierarchy at the cell's centre and its row's depth. It does not
    /// register the unit in the cell: callers do that (<see cref="MergeSlot.AssignMonster"/>, <see cref="MergeSlot.AssignUnit"/>).
    /// </summary>
    public virtual void AssignToSlot(MergeSlot slot)
    {
        AssignedSlot = slot;
        Owner.SetParent(slot.Owner);
        Owner.LocalPosition = new Vector3(0f, 0f, slot.UnitDepth);
        Owner.LocalScale = Vector2.One;
    }
}
