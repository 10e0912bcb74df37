using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>The language choice as a panel over the settings: its items (<see cref="UILanguagesPanel"/>) and a close button.</summary>
public sealed class UIPanelLanguages : UIPanelBase
{
    public UILanguagesPanel? Languages;

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    public void Show() => Owner.SetActive(true);
}
