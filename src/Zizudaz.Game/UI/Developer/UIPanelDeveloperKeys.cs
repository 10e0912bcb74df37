using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The developer keys on screen, one line each, read from the same table the keys are read from.</summary>
public sealed class UIPanelDeveloperKeys : UIPanelBase
{
    protected override bool ClosesByCountdown => true;

    public void OnButtonCloseClick() => Close(false);
}
