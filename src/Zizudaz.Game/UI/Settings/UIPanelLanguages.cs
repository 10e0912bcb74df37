using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>The language choice as a panel over the settings: its items (<see cref="UILanguagesPanel"/>) and a close button.</summary>
public sealed class UIPanelLanguages : UIPanelBase
{
    public UILanguagesPanel? Languages;
    public Button? ButtonClose;

    private readonly Action onClose;

    public UIPanelLanguages()
    {
        onClose = () => Close(false);
    }

    public void Show() => Owner.SetActive(true);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ButtonClose != null) ButtonClose.OnClick += onClose;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ButtonClose != null) ButtonClose.OnClick -= onClose;
    }
}
