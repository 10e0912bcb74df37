using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Desktop;

/// <summary>
/// `--press BUTTON [--scroll]`: taps one main-screen button a moment after its panel exists, as a player would,
/// and with --scroll keeps the newest panel's list gliding down and up. Lets a benchmark or a screenshot show
/// a panel without a script driving the pointer.
/// </summary>
internal sealed class ScriptedPress
{
    // The board's own start (pop-ups, first poses) has passed by then.
    private const int FramesAfterReady = 30;
    private const float ScrollSpeed = 900f;

    private readonly HudButtonRow row;
    private readonly bool scroll;
    private int readyFrames;
    private bool pressed;
    private ScrollView? list;
    private float travelled;

    public ScriptedPress(HudButtonRow button, bool scroll)
    {
        row = button;
        this.scroll = scroll;
    }

    /// <summary>Once a frame after the game's tick.</summary>
    public void Update()
    {
        if (!pressed)
        {
            if (!HUD.HasInstance || HUD.Instance.PanelOf(row.PanelRow) == null) return;
            if (++readyFrames < FramesAfterReady) return;
            pressed = true;
            // As the button's own handler does.
            if (row.Click is { } click) click(HUD.Instance);
            else HUD.Instance.OpenPanelOf(row);
            return;
        }
        if (!scroll) return;
        if (list == null)
        {
            list = HUD.Instance.OpenPanels.Top?.Owner.GetBehaviourInChildren<ScrollView>();
            if (list == null) return;
        }
        float span = list.MaxScrollY;
        if (span <= 0f) return;
        // Down to the end and back up, again and again.
        travelled = (travelled + ScrollSpeed * Time.UnscaledDeltaTime) % (2f * span);
        list.ScrollY = travelled <= span ? travelled : 2f * span - travelled;
    }
}
