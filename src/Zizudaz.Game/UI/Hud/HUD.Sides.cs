using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The round side buttons' layout: two columns a side beside the enemy, or, in a window with room beside the canvas
/// (<see cref="SideSpace"/>), one larger column a side out in that room, each caption under its button. Both close up
/// towards the top: a hidden button (the daily bonus once claimed, an offer that is over) leaves no hole. Checked every
/// frame, cheaply, so a live resize or a button coming or going lays the sides out again before the frame is drawn.
/// </summary>
public sealed partial class HUD
{
    private const int OfferButtonCount = 3;

    // The offer buttons (special offers 1 and 2 in one slot, no-ads), which the table keeps slots for.
    private readonly SceneObject?[] offerFaces = new SceneObject?[OfferButtonCount];
    private readonly HudSlot[] offerSlots = new HudSlot[OfferButtonCount];
    private int offerCount;

    // What the sides were last laid out for.
    private bool sidesLaidOut, sidesWide, looksWide;
    private float sidesBeside;
    private long sidesShown;

    /// <summary>The side buttons stand in the wide window's columns beside the canvas.</summary>
    public bool SidesAreWide => sidesLaidOut && sidesWide;

    /// <summary>Takes an offer button (its face: the object with its picture and button) into the side layout.</summary>
    public void PlaceOfferButton(HudSlot slot, SceneObject face)
    {
        if (offerCount == OfferButtonCount) throw new InvalidOperationException("the main screen has three offer buttons");
        offerSlots[offerCount] = slot;
        offerFaces[offerCount++] = face;
        if (looksWide) SideButtonLooks.Apply(face, true, slot);
        sidesLaidOut = false;
    }

    /// <summary>Lays the side buttons out now, for the window as it is and the buttons shown.</summary>
    public void CloseUpSideColumns()
    {
        float beside = SideSpace.BesideNow;
        LayOutSides(SideSpace.IsWide(beside), beside, ShownSideButtons());
    }

    protected override void LateUpdate() => FollowSideSpace();

    private void FollowSideSpace()
    {
        float beside = SideSpace.BesideNow;
        bool wide = SideSpace.IsWide(beside);
        long shown = ShownSideButtons();
        if (sidesLaidOut && wide == sidesWide && shown == sidesShown && (!wide || beside == sidesBeside)) return;
        LayOutSides(wide, beside, shown);
    }

    private void LayOutSides(bool wide, float beside, long shown)
    {
        sidesLaidOut = true;
        sidesWide = wide;
        sidesBeside = beside;
        sidesShown = shown;
        bool newLooks = looksWide != wide;
        looksWide = wide;

        var rows = HudButtons.Rows;
        Span<int> nextRow = stackalloc int[HudSlot.SideColumns];
        foreach (var side in SideColumns)
        {
            nextRow.Clear();
            int nextPlace = 0;
            for (int row = 0; row < HudSlot.SideRows; row++)
            for (int column = 0; column < HudSlot.SideColumns; column++)
            {
                var slot = new HudSlot(side, column, row);
                // A slot takes one place, whoever of its buttons shows (the two special offers share one).
                bool taken = false;
                for (int i = 0; i < rows.Count; i++)
                {
                    if (rows[i].Slot != slot || buttons[i] is not { } button) continue;
                    var face = button.Owner;
                    if (newLooks) SideButtonLooks.Apply(face, wide, slot);
                    if (!IsOnScreenNow(face)) continue;
                    // Beside the enemy a column closes up on its own, row by row.
                    var at = wide ? HudSlot.WideCentre(side, nextPlace, beside) : new HudSlot(side, column, nextRow[column]).CanvasCentre;
                    Move(face, at);
                    taken = true;
                }
                for (int i = 0; i < offerCount; i++)
                {
                    if (offerSlots[i] != slot || offerFaces[i] is not { } face) continue;
                    if (newLooks) SideButtonLooks.Apply(face, wide, slot);
                    if (!IsOnScreenNow(face)) continue;
                    // Beside the enemy the offers keep their own slots.
                    Move(face, wide ? HudSlot.WideCentre(side, nextPlace, beside) : slot.CanvasCentre);
                    taken = true;
                }
                if (!taken) continue;
                nextPlace++;
                nextRow[column]++;
            }
        }
    }

    private static void Move(SceneObject face, Vector2 canvas)
    {
        var at = Canvas.CanvasToWorld(canvas);
        var now = face.LocalPosition;
        if (now.X != at.X || now.Y != at.Y) face.LocalPosition = new Vector3(at.X, at.Y, now.Z);
    }

    /// <summary>One bit per side button and offer button on the screen now.</summary>
    private long ShownSideButtons()
    {
        long shown = 0;
        var rows = HudButtons.Rows;
        int bit = 0;
        for (int i = 0; i < rows.Count && bit < 64; i++)
        {
            if (rows[i].Slot.Side is not (HudSide.Left or HudSide.Right)) continue;
            if (buttons[i] is { } button && IsOnScreenNow(button.Owner)) shown |= 1L << bit;
            bit++;
        }
        for (int i = 0; i < offerCount && bit < 64; i++, bit++)
            if (offerFaces[i] is { } face && IsOnScreenNow(face)) shown |= 1L << bit;
        return shown;
    }

    private static readonly HudSide[] SideColumns = { HudSide.Left, HudSide.Right };

    // Shown, and so is the group it belongs to, if any (the side and strip nodes themselves stay shown).
    private static bool IsOnScreenNow(SceneObject button) =>
        button.ActiveSelf && (button.Parent == null || button.Parent.ActiveSelf);
}
