/*
 * Drives the second rating panel through simulated frames. LoadRatingScene brings up the rating
 * scene with the first panel, Show then opens the second one there, and ticks carry it through
 * opening and fading. DragTo picks the rating that the Yes button acts on: a drag far to the right
 * leads to the store page, one far to the left to the feedback mail. The constructor sets the
 * store page and mail address, static values the links are built from, before a scene loads.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The second rating panel: how it opens, what it differs in from the first, and its keys in the rating scene.</summary>
public sealed class RateUsPanelNewTests : SettingsWorld
{
    private const string StorePage = "https://store.example/zizudaz";

    public RateUsPanelNewTests()
    {
        GameLinks.StorePage = StorePage;
        SendMail.email = "help@zizudaz.example";
    }

    /// <summary>
    /// Looked up afresh on each use. The null-forgiving mark hides a missing panel, so
    /// LoadRatingScene, which asserts that it exists, has to run first.
    /// </summary>
    private static RateUsPanelNew Panel => RateUsPanelNew.Present()!;

    /// <summary>The rating scene is up over the game, the first panel showing.</summary>
    private void LoadRatingScene()
    {
        LoadLevel();
        RateUsPanel.ShowRateUs();
        TickSeconds(1f);
        Assert.NotNull(RateUsPanelNew.Present());
    }

    private void DragTo(RatingPanel panel, float shareX)
    {
        float left = panel.LeftMarker!.WorldPosition.X;
        float right = panel.RightMarker!.WorldPosition.X;
        float bottom = panel.BottomMarker!.WorldPosition.Y;
        float top = panel.TopMarker!.WorldPosition.Y;
        // The share runs from the left marker to the right one: with markers at -2 and 2, a share
        // of 0.9 gives x = 1.6. The press is given in canvas positions, hence the conversion.
        var at = Canvas.WorldToCanvas(new Vector2(left + (right - left) * shareX, (bottom + top) * 0.5f));
        Host.Input.Press(at);
        // The frame between press and release lets the panel see the pointer held down.
        Tick();
        Host.Input.Release(at);
        Tick();
    }

    [Fact]
    public void Show_OpensThePanelOfTheRatingSceneAFrameLater_WithTheOwnersActions_AndItsOwnLooks()
    {
        LoadRatingScene();
        int yes = 0;
        var owner = new SceneObject("Owner").AddBehaviour<Probe>();

        RateUsPanelNew.Show(owner, () => yes++, null);
        Assert.True(RateUsPanelNew.IsOpened);
        // The open flag is set at once while the object is still inactive, so the flag alone does
        // not prove that the panel is visible.
        Assert.False(Panel.Owner.ActiveSelf);
        Tick();
        Tick();

        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(RateUsPanelNew.ShowAnimationName, Panel.AnimationPanel!.CurrentState);
        TickSeconds(RatingPanel.FadeSeconds + 0.1f);
        Assert.Equal(128, Panel.Shadow!.Color.A);
        Assert.True(RateUsPanel.IsOpened, "the first panel is a panel of its own");

        DragTo(Panel, 0.9f);
        Panel.ButtonRateYes!.Click();
        Assert.Equal(1, yes);
        Assert.Equal(StorePage, Links.LastOpened);
        Assert.False(Progress.game.IsRateUs, "the second panel leaves the game unrated");
        Assert.Equal(RateUsPanelNew.HideAnimationName, Panel.AnimationPanel.CurrentState);
        TickSeconds(RatingPanel.FadeSeconds + 0.1f);
        // The closed panel can still be looked up: it is switched off, not removed.
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.False(RateUsPanelNew.IsOpened);
    }

    [Fact]
    public void ItsStarsStayAsTheyWere_AndTheRatingAreaEndsShortOfItsMarkers()
    {
        LoadRatingScene();
        var owner = new SceneObject("Owner").AddBehaviour<Probe>();
        RateUsPanelNew.Show(owner, null, null);
        TickSeconds(0.2f);

        // A point exactly on the top marker shows the difference at the edge: outside for this
        // panel, inside for the first.
        var onTheTopLine = new Vector2(0f, Panel.TopMarker!.WorldPosition.Y);
        Assert.False(Panel.InsideRatingArea(onTheTopLine));
        var first = RateUsPanel.Present()!;
        Assert.True(first.InsideRatingArea(new Vector2(0f, first.TopMarker!.WorldPosition.Y)), "the first panel's lines are inside");
        DragTo(Panel, 0.5f);
        Assert.Equal(2, Panel.CountOfStars);

        RateUsPanelNew.CloseOpen();
        TickSeconds(RatingPanel.FadeSeconds + 0.1f);
        RateUsPanelNew.Show(owner, null, null);
        TickSeconds(0.2f);
        // The count from the earlier drag survives closing and reopening, with no new drag in
        // between.
        Assert.Equal(2, Panel.CountOfStars);
    }

    [Fact]
    public void ItsFeedback_SendsTheDeviceReport()
    {
        LoadRatingScene();
        RateUsPanelNew.Show(new SceneObject("Owner").AddBehaviour<Probe>(), null, null);
        TickSeconds(0.2f);
        DragTo(Panel, 0.1f);
        Panel.ButtonRateYes!.Click();
        Panel.ButtonFeedbackYes!.Click();

        // Spelled out by hand rather than taken from DeviceReport, so a change in its wording
        // fails here.
        string report = "________\nPlease Do Not Modify This\nModel: " + Device.Model + "\nOS: " + Device.OperatingSystem
            + "\n________";
        Assert.Equal(report, RateUsPanelNew.DeviceReport());
        Assert.Equal(SendMail.Link("ZIZUDAZ", report), Links.LastOpened);
    }

    [Fact]
    public void WhileTheRatingSceneIsUp_1And2AreItsKeys_AndTheLanguageIdStays()
    {
        GameOptions.DeveloperMode = true;
        LoadLevel();
        // Pressing 2 before 1 leaves the language at English. If the later 2, which closes the
        // panel, also reached the language keys, the last assertion would find Ukrainian.
        Host.Input.PressKey(Key.Digit2);
        Tick();
        Assert.Equal(LanguageNames.Ukrainian, LocalizationManager.Instance.CurrentLanguageId);
        Host.Input.PressKey(Key.Digit1);
        Tick();
        Assert.Equal(LanguageNames.English, LocalizationManager.Instance.CurrentLanguageId);

        RateUsPanel.ShowRateUs();
        TickSeconds(1f);
        Host.Input.PressKey(Key.Digit1);
        TickSeconds(0.2f);
        Assert.True(Panel.Owner.ActiveSelf);
        Host.Input.PressKey(Key.Digit2);
        TickSeconds(RatingPanel.FadeSeconds + 0.1f);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(LanguageNames.English, LocalizationManager.Instance.CurrentLanguageId);
    }

    private sealed class Probe : Behaviour { }
}
