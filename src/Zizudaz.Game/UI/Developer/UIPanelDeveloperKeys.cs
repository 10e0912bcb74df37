using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The developer keys on screen, one line each, read from the same table the keys are read from.</summary>
public sealed class UIPanelDeveloperKeys : UIPanelBase
{
    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    public void OnButtonCloseClick() => Close(false);
}
