using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>
/// On the first frame of the main screen, once the board and the collections are in place, opens the chests an
/// earlier run still owed (a quit or a kill before their summary), one after another.
/// </summary>
public sealed class OwedChestOpener : Behaviour
{
    public UIPanelOpenChest? Panel;
    private bool opened;

    protected override void Update()
    {
        if (opened || Panel == null) return;
        opened = true;
        Panel.OpenOwed();
    }
}
