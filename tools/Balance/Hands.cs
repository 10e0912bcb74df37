using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;

namespace Zizudaz.Balance;

/// <summary>
/// The player's finger on the screen: presses and drags go through the loop's pointer input, so a button is pressed
/// only when it lies on top where the finger lands, is shown and can be pressed, as for a person.
/// </summary>
internal sealed class Hands(LabWorld world)
{
    // Over the level caption: a tap there presses nothing (for the tutorial's "tap to go on").
    private static readonly Vector2 Nowhere = new(540f, 250f);

    private InputState Input => world.Host.Input;

    /// <summary>Presses and releases <paramref name="button"/> when the finger can reach it; false otherwise.</summary>
    public bool Press(Button? button)
    {
        if (!CanPress(button)) return false;
        var (x, y, w, h) = button!.GetCanvasRect();
        var at = new Vector2(x + w * 0.5f, y + h * 0.5f);
        Input.Press(at);
        world.Tick();
        Input.Release(at);
        world.Tick();
        return true;
    }

    /// <summary>Puts the finger down on <paramref name="button"/> and keeps it there; false when it cannot be reached.</summary>
    public bool Hold(Button? button)
    {
        if (!CanPress(button)) return false;
        var (x, y, w, h) = button!.GetCanvasRect();
        Input.Press(new Vector2(x + w * 0.5f, y + h * 0.5f));
        return true;
    }

    /// <summary>Lifts a held finger where it is, for one frame; false, for the holder's flag.</summary>
    public bool LetGo()
    {
        Input.Release(Input.PointerPosition);
        world.Tick();
        return false;
    }

    /// <summary>The button is shown, can be pressed, and nothing lies over its centre.</summary>
    public static bool CanPress(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractableInHierarchy) return false;
        var (x, y, w, h) = button.GetCanvasRect();
        var hit = EventSystem.Raycast(new Vector2(x + w * 0.5f, y + h * 0.5f));
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == button.Owner) return true;
        }
        return false;
    }

    /// <summary>A tap where nothing can be pressed.</summary>
    public void TapNowhere()
    {
        Input.Press(Nowhere);
        world.Tick();
        Input.Release(Nowhere);
        world.Tick();
    }

    /// <summary>The back key (Escape) for one frame.</summary>
    public void Back()
    {
        Input.PressKey(Key.Escape);
        world.Tick();
    }

    /// <summary>Drags <paramref name="monster"/> onto the centre of <paramref name="cell"/> and lets go.</summary>
    public void Drag(Monster monster, MergeSlot cell)
    {
        var from = CanvasOf(monster.Owner.WorldPosition);
        var to = CanvasOf(cell.Owner.WorldPosition);
        Input.Press(from);
        world.Tick();
        Input.Move(from + new Vector2(0f, -30f));
        world.Tick();
        Input.Move(to);
        world.Tick();
        Input.Release(to);
        world.Tick();
    }

    private static Vector2 CanvasOf(Vector3 world) => Canvas.WorldToCanvas(new Vector2(world.X, world.Y));
}
