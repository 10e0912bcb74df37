using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// At the end of the main screen's first frame, once the board and the collections are in place and the start's
/// other pop-ups have asked for their turn (the welcome-back first), the chests an earlier run still owed (a quit
/// or a kill before their summary) open as a pop-up that opens itself: in their turn in the queue, taking no
/// confirm in their first moment, one after another. Until their opening pays they stay owed in the save, so a
/// quit or a kill while they wait loses nothing.
/// </summary>
public sealed class OwedChestOpener : Behaviour
{
    public UIPanelOpenChest? Panel;
    private bool queued;

    protected override void LateUpdate()
    {
        if (queued || Panel == null) return;
        queued = true;
        if (OwedChests.Next() == null) return;
        var panel = Panel;
        if (HUD.HasInstance) HUD.Instance.ShowPopup(panel, panel.OpenOwed);
        else panel.OpenOwed();
    }
}
