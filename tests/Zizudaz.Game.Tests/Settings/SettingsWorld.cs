using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The game scene with the settings panel opened from the main screen's settings button.</summary>
public abstract class SettingsWorld : BoardWorld
{
    protected NullUrlOpener Links { get; } = new();

    protected SettingsWorld()
    {
        Platform.Links = Links;
    }

    protected UIPanelSettings Settings => HUD.Instance.PanelSettings!.GetBehaviour<UIPanelSettings>()!;

    protected UIPanelSettings OpenSettings()
    {
        LoadLevel();
        HUD.Instance.ButtonSettings!.Click();
        Tick();
        Assert.Same(Settings, HUD.Instance.OpenPanels.Top);
        return Settings;
    }
}
