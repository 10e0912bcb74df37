using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>A panel whose closes count toward interstitials, and whose countdown runs from the base.</summary>
public sealed class CountingPanel : UIPanelBase
{
    public float TimeLeft => timer;

    protected override bool ClosesByCountdown => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
    }
}

/// <summary>A panel of the group that never counts toward interstitials.</summary>
public sealed class QuietPanel : UIPanelBase
{
    protected override bool ClosesByCountdown => true;
}

/// <summary>A panel with a per-frame step of its own whose countdown closes it too, counting its steps.</summary>
public sealed class SteppingPanel : UIPanelBase
{
    public int Steps;

    protected override bool ClosesByCountdown => true;

    protected override void UpdatePanel() => Steps++;
}

/// <summary>A panel with a per-frame step of its own that stays until it is closed.</summary>
public sealed class OwnUpdatePanel : UIPanelBase
{
    protected override void UpdatePanel() { }

    protected override bool ClosesByCountdown => false;
}

/// <summary>A panel with an advertised reward, counting the outcomes it hears.</summary>
public sealed class RewardedPanel : UIPanelBase
{
    protected override bool ClosesByCountdown => true;

    public int Heard;

    public void WatchAdvert() => ShowRewarded(_ => Heard++);
}
