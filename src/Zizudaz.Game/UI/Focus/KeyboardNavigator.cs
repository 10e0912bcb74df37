using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Turns the player's actions (keyboard or gamepad) into what the pointer would do. On the main screen the arrows
/// move the board cursor and Tab the focus over the main screen's buttons; in a panel both move the focus over its
/// controls. Confirm presses, picks up or drops (but not on a pop-up that has just opened itself); summon, boss and attack press those buttons; the back key closes
/// as it always has (and first puts back a carried monster). The pointer's first move hides cursor and focus.
/// </summary>
public sealed class KeyboardNavigator : Behaviour
{
    /// <summary>A slider moves by this share of its range per press.</summary>
    public const float SliderStep = 0.1f;

    public BoardCursor? Cursor;
    public ButtonSummonUnit? Summon;

    private ControlFocus? focus;
    private bool onControls;
    private IStackedPanel? lastTop;
    private Vector2 lastPointer;

    public ControlFocus? Focus => focus;

    /// <summary>Where the focus ring lives: in front of every panel.</summary>
    public void Setup(Image ring) => focus = new ControlFocus(ring);

    protected override void Update()
    {
        if (focus == null || !HUD.HasInstance) return;
        if (PointerWasUsed())
        {
            focus.Hide();
            Cursor?.Hide();
            onControls = false;
        }
        // Typing into a field keeps every key for the text; Tab, Enter and Escape still leave it.
        if (EventSystem.FocusedField != null && !Input.GetActionDown(GameAction.FocusNext) && !Input.GetActionDown(GameAction.FocusPrevious)) return;

        var top = HUD.Instance.OpenPanels.Top;
        bool onBoard = top == null;
        if (top != lastTop)
        {
            lastTop = top;
            Cursor?.Cancel();
            // A panel opened while the keyboard is in use takes the focus at once.
            if (!onBoard && (focus.IsShown || (Cursor?.IsShown ?? false)))
            {
                Cursor?.Hide();
                FocusFirst(top);
            }
            else if (onBoard) focus.Hide();
        }
        if (!onBoard) Cursor?.Hide();

        bool next = Input.GetActionDown(GameAction.FocusNext), previous = Input.GetActionDown(GameAction.FocusPrevious);
        if (next || previous)
        {
            onControls = true;
            Cursor?.Hide();
            focus.Refresh();
            focus.Next(backwards: previous || Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift));
        }

        bool fight = BossManager.HasInstance && BossManager.Instance.IsFightActive;
        if (onBoard) BoardActions(fight);
        else ControlActions(top, HUD.Instance.Popups.TakesConfirm(top));
    }

    /// <summary>The focus on the panel's first control: the one it names, else the first in reading order.</summary>
    private void FocusFirst(IStackedPanel? panel)
    {
        focus!.Refresh();
        if (panel is UIPanelBase { FirstFocus: { } first } && focus.Controls.Contains(first)) focus.Focus(first);
        else focus.Next(backwards: false);
    }

    protected override void LateUpdate() => focus?.PlaceRing();

    private void BoardActions(bool fight)
    {
        var direction = Direction();
        if (direction != Vector2.Zero)
        {
            onControls = false;
            focus!.Hide();
            if (Cursor != null)
            {
                if (!Cursor.IsShown) Cursor.Show();
                else Cursor.Move(direction);
            }
        }
        if (Input.GetActionDown(GameAction.Summon)) Summon?.Button?.Click();
        if (Input.GetActionDown(GameAction.StartBoss) && EnemyManager.HasInstance) EnemyManager.Instance.ButtonBoss?.Click();
        bool bossOnBoard = EnemyManager.HasInstance && EnemyManager.Instance.IsBossActive;
        if ((fight || bossOnBoard) && Input.GetActionDown(GameAction.Attack))
        {
            // While a boss holds the board Space is the attack, not a pick-up (the board is locked anyway), also in
            // the moments a fallen boss takes to leave; held, the fight taps by itself.
            if (fight && !Accessibility.HoldToAttack) BossManager.Instance.ButtonTapAttack?.Click();
            return;
        }
        if (Input.GetActionDown(GameAction.Confirm))
        {
            if (onControls && focus!.IsShown) focus.Press();
            else if (Cursor != null)
            {
                if (!Cursor.IsShown) Cursor.Show();
                else Cursor.Confirm();
            }
        }
        if ((Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back)) && Cursor?.Held != null) Cursor.Cancel();
    }

    /// <param name="confirms">False in the first moment of a pop-up that opened itself: a confirm then presses nothing.</param>
    private void ControlActions(IStackedPanel? top, bool confirms)
    {
        var direction = Direction();
        if (direction != Vector2.Zero)
        {
            if (direction.Y == 0f && focus!.Adjust(direction.X * SliderStep)) return;
            focus!.Refresh();
            focus.Move(direction);
        }
        if (confirms && Input.GetActionDown(GameAction.Confirm))
        {
            if (!focus!.IsShown) FocusFirst(top);
            else focus.Press();
        }
    }

    private static Vector2 Direction()
    {
        if (Input.GetActionDown(GameAction.Up)) return Vector2.UnitY;
        if (Input.GetActionDown(GameAction.Down)) return -Vector2.UnitY;
        if (Input.GetActionDown(GameAction.Left)) return -Vector2.UnitX;
        if (Input.GetActionDown(GameAction.Right)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private bool PointerWasUsed()
    {
        var at = Input.PointerPosition;
        bool moved = Vector2.DistanceSquared(at, lastPointer) > 4f;
        lastPointer = at;
        return Input.PointerDown || (moved && Input.PointerHeld);
    }
}
