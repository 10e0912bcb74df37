/*
 * Clicks the rating and community buttons of the settings panel with a URL opener that can be told
 * to fail, and checks that the notice with the address appears exactly when it does.
 */
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Timed;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>A page the system cannot open shows its address instead of failing in silence.</summary>
public sealed class LinkFlowTests : TimedWorld
{
    private static LinkNotice Notice => HUD.Instance.Owner.Parent!.GetBehaviourInChildren<LinkNotice>(includeInactive: true)!;

    /// <summary>
    /// Both links are tried with a failing opener; the third case is the counter-check that a page
    /// which opens leaves the notice hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePagesOfTheSettings_ShowTheirAddress_WhenNoBrowserCanOpenThem(bool storePage, bool fails)
    {
        // The two addresses differ, so the check on the opener also proves that each button leads
        // to its own page.
        GameLinks.StorePage = "https://store.example/zizudaz";
        GameLinks.Community = "https://chat.example/invite";
        var opener = new NullUrlOpener { Fails = fails };
        Platform.Links = opener;
        LoadLevel();
        HUD.Instance.OnButtonSettingsClick();
        Tick();
        var settings = HUD.Instance.PanelSettings!.GetBehaviour<UIPanelSettings>()!;

        (storePage ? settings.ButtonRate : settings.ButtonDiscord)!.Click();
        Tick();

        string url = storePage ? GameLinks.StorePage : GameLinks.Community;
        // Holds in the failing cases too: the opener records the address it was asked for, whether
        // or not it could open it.
        Assert.Equal(url, opener.LastOpened);
        Assert.Equal(fails, Notice.Panel.ActiveInHierarchy);
        if (fails) Assert.Equal("This page could not be opened. Its address: " + url, Notice.Message.Value);
    }
}
