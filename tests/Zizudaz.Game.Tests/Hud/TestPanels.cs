using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>A panel whose closes count toward interstitials, and whose countdown runs from the base.</summary>
public sealed class CountingPanel : UIPanelBase
{
    public float TimeLeft => timer;

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
    }
}

/// <summary>A panel of the group that never counts toward interstitials.</summary>
public sealed class QuietPanel : UIPanelBase
{
}

/// <summary>A panel with a per-frame update of its own, which replaces the base countdown.</summary>
public sealed class OwnUpdatePanel : UIPanelBase
{
    protected override void Update() { }
}

/// <summary>A panel with an advertised reward, counting the outcomes it hears.</summary>
public sealed class RewardedPanel : UIPanelBase
{
    public int Heard;

    public void WatchAdvert() => ShowRewarded(_ => Heard++);
}
