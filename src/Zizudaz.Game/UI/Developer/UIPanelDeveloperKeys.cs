using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The developer keys on screen, one line each, read from the same table the keys are read from.</summary>
public sealed class UIPanelDeveloperKeys : UIPanelBase
{
    public Button? ButtonClose;

    private readonly Action onClose;

    public UIPanelDeveloperKeys()
    {
        onClose = OnButtonCloseClick;
    }

    public void OnButtonCloseClick() => Close(false);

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
