using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The board for a player without a mouse: a frame over one open cell that the arrows move. Confirm picks up the
/// monster under it and carries it along with the frame; a second confirm drops it there. Picking up and dropping
/// are the drag's own steps (<see cref="Monster.BeginDrag"/>, <see cref="Monster.EndDrag"/>), so a drop merges,
/// swaps, moves or sends the monster home exactly as a drag would, with the same rings on its partners.
/// </summary>
public sealed class BoardCursor : Behaviour
{
    public const float LiftUnits = 0.25f;

    public Image? Frame;
    public SceneObject? HeldMark;

    private int index;
    private Monster? held;

    /// <summary>The cell the frame is on.</summary>
    public MergeSlot? Slot => Board is { } board && index < board.MergeSlots.Count ? board.MergeSlots[index] : null;

    public Monster? Held => held;

    public bool IsShown => Frame != null && Frame.Owner.ActiveSelf;

    private static GameplayManager? Board => GameplayManager.HasInstance ? GameplayManager.Instance : null;

    /// <summary>Shows the frame (on the first open cell the first time).</summary>
    public void Show()
    {
        if (Slot is not { IsOpened: true }) index = FirstOpen();
        Frame?.Owner.SetActive(true);
        Place();
    }

    /// <summary>Hides the frame; a monster still carried goes home.</summary>
    public void Hide()
    {
        Cancel();
        Frame?.Owner.SetActive(false);
    }

    /// <summary>Moves the frame to the nearest open cell in a direction.</summary>
    public void Move(Vector2 direction)
    {
        if (Board is not { } board || Slot is not { } from) return;
        var at = Centre(from);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < board.MergeSlots.Count; i++)
        {
            var slot = board.MergeSlots[i];
            if (i == index || !slot.IsOpened) continue;
            var d = Centre(slot) - at;
            float along = Vector2.Dot(d, direction);
            if (along <= 0.01f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (across > along) continue;
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        if (best >= 0) index = best;
        Place();
    }

    /// <summary>Picks up the monster under the frame, or drops the one carried there. False when the board refused.</summary>
    public bool Confirm()
    {
        if (Slot is not { } slot) return false;
        if (held != null)
        {
            var monster = held;
            held = null;
            monster.DragTo(Centre(slot));
            monster.EndDrag();
            Place();
            return true;
        }
        var standing = slot.MonsterAssigned;
        if (standing == null) return false;
        if (!standing.BeginDrag())
        {
            // The cursor's pick-up is refused as the pointer's is, and the board says why.
            if (Monster.IsFightLocked()) GameplayManager.RefuseDrag(standing);
            return false;
        }
        held = standing;
        Place();
        return true;
    }

    /// <summary>Puts a carried monster back in its own cell.</summary>
    public void Cancel()
    {
        if (held == null) return;
        var monster = held;
        held = null;
        monster.PutBack();
        Place();
    }

    protected override void OnDisable()
    {
        held = null;
    }

    protected override void LateUpdate()
    {
        // A carried monster the board took away or put back (a prestige, a merge by auto-merge, a fight) is no
        // longer carried.
        if (held != null && (!held.IsActiveAndEnabled || !held.IsDragging))
        {
            held = null;
            HeldMark?.SetActive(false);
        }
    }

    private void Place()
    {
        if (Frame == null || Slot is not { } slot) return;
        var at = Centre(slot);
        var frame = Frame.Owner;
        frame.WorldPosition = new Vector3(at.X, at.Y, frame.WorldPosition.Z);
        HeldMark?.SetActive(held != null);
        held?.DragTo(at + new Vector2(0f, LiftUnits));
    }

    private int FirstOpen()
    {
        if (Board is not { } board) return 0;
        for (int i = 0; i < board.MergeSlots.Count; i++)
        {
            if (board.MergeSlots[i].IsOpened) return i;
        }
        return 0;
    }

    private static Vector2 Centre(MergeSlot slot)
    {
        var at = slot.Owner.WorldPosition;
        return new Vector2(at.X, at.Y);
    }
}
