using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The test-purchase dialog as it stands on screen: at most one purchase at a time, with its product and price.
/// Main thread only. While it is up it takes every pointer event and every key; a press and release on one button
/// chooses, and so do the keys (arrows or Tab to the answer, Enter to take it, Escape to cancel).
/// </summary>
internal sealed class StoreDialog
{
    public static readonly OverlayRect Card = new(110f, 520f, Canvas.Width - 220f, 900f);
    public static readonly OverlayRect ConfirmButton = new(170f, 1150f, 740f, 130f);
    public static readonly OverlayRect CancelButton = new(170f, 1300f, 350f, 100f);
    public static readonly OverlayRect FailButton = new(560f, 1300f, 350f, 100f);

    private Action<StoreChoice>? chosen;
    private StoreChoice? pressed;

    /// <summary>The answers in the order the keys walk them.</summary>
    private static readonly StoreChoice[] KeyOrder = { StoreChoice.Confirm, StoreChoice.Cancel, StoreChoice.Fail };

    public bool IsOpen => chosen != null;

    public string Product { get; private set; } = "";

    public string Price { get; private set; } = "";

    /// <summary>The answer the keys point at, ringed on screen (Confirm when the dialog opens); Enter takes it.</summary>
    public StoreChoice Highlighted { get; private set; } = StoreChoice.Confirm;

    /// <summary>Puts the dialog up for one purchase; false while another one is up.</summary>
    public bool TryOpen(string product, string price, Action<StoreChoice> choose)
    {
        if (chosen != null) return false;
        Product = product;
        Price = price;
        chosen = choose;
        pressed = null;
        Highlighted = StoreChoice.Confirm;
        return true;
    }

    /// <summary>Takes the dialog down with that answer.</summary>
    public void Choose(StoreChoice choice)
    {
        var answer = chosen;
        if (answer == null) return;
        chosen = null;
        pressed = null;
        answer(choice);
    }

    /// <summary>This frame's pointer in canvas pixels; true when the game must not see it.</summary>
    public bool HandlePointer(Vector2 position, bool down, bool up)
    {
        if (chosen == null) return false;
        if (down) pressed = ButtonAt(position);
        if (up)
        {
            var released = ButtonAt(position);
            if (released != null && released == pressed) Choose(released.Value);
            pressed = null;
        }
        return true;
    }

    /// <summary>
    /// This frame's keys: <paramref name="step"/> moves the highlight (+1 on, −1 back), <paramref name="confirm"/>
    /// takes the highlighted answer, <paramref name="back"/> cancels. True while the dialog is up: it takes every key.
    /// </summary>
    public bool HandleKeys(int step, bool confirm, bool back)
    {
        if (chosen == null) return false;
        if (back)
        {
            Choose(StoreChoice.Cancel);
            return true;
        }
        if (step != 0)
        {
            int at = Array.IndexOf(KeyOrder, Highlighted);
            Highlighted = KeyOrder[(at + step + KeyOrder.Length) % KeyOrder.Length];
        }
        if (confirm) Choose(Highlighted);
        return true;
    }

    public static StoreChoice? ButtonAt(Vector2 p) =>
        ConfirmButton.Contains(p) ? StoreChoice.Confirm
        : CancelButton.Contains(p) ? StoreChoice.Cancel
        : FailButton.Contains(p) ? StoreChoice.Fail
        : null;
}
