/*
 * Plays the game up to a won boss and checks what the first rating panel does from there.
 * WinBossTo loads the level, sets the enemy reached and continues the game; OpenPanel does so for
 * level 101, where the panel is due. Tests then rate by pointer through DragTo, or by keys and
 * gamepad actions, and look at the lit stars, the saved rated flag, the last opened link and
 * whether the panel's scene is gone. Nothing moves without ticks, so waits are built from the
 * panel's and the queue's own time constants.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The rating after the elite bosses: when it is offered, the drag across the stars, and where a rating leads.</summary>
public sealed class RateUsTests : SettingsWorld
{
    private const string StorePage = "https://store.example/zizudaz";

    public RateUsTests()
    {
        GameLinks.StorePage = StorePage;
        SendMail.email = "help@zizudaz.example";
    }

    /// <summary>
    /// Null when the rating scene is not loaded as well as when no root in it carries the panel, so
    /// a null here shows that the panel is really gone, independently of the static IsOpened flag.
    /// </summary>
    private static RateUsPanel? Panel =>
        SceneManager.GetScene(RateUsPanel.SceneName)?.Roots.Select(r => r.GetBehaviour<RateUsPanel>()).FirstOrDefault(p => p != null);

    /// <summary>The game goes on after the boss that led to <paramref name="level"/>; the panel's scene loads if it is offered.</summary>
    private void WinBossTo(int level)
    {
        LoadLevel();
        // Set after the level has loaded and before the game continues, since the offer depends on
        // the level reached by the win.
        Progress.game.CurrentEnemy = level;
        GameplayManager.Instance.ContinueGameAfterBoss(true);
        TickSeconds(1f);
    }

    private RateUsPanel OpenPanel()
    {
        WinBossTo(101);
        // The type check also fails on null, so callers get a panel that exists.
        return Assert.IsType<RateUsPanel>(Panel);
    }

    /// <summary>Presses at the given share of the rating area's width, on its middle line, and drags there for a frame.</summary>
    private void DragTo(RateUsPanel panel, float share)
    {
        float left = panel.LeftMarker!.WorldPosition.X;
        float right = panel.RightMarker!.WorldPosition.X;
        // Half-way between the top and bottom markers, well clear of the area's edges, so that the
        // share of the width alone decides the stars.
        float y = (panel.TopMarker!.WorldPosition.Y + panel.BottomMarker!.WorldPosition.Y) * 0.5f;
        var at = Canvas.WorldToCanvas(new Vector2(left + (right - left) * share, y));
        Host.Input.Press(at);
        Tick();
        Host.Input.Release(at);
        Tick();
    }

    private static int LitStars(RateUsPanel panel) => panel.Stars.Count(s => s.IsOn);

    /// <summary>
    /// Besides the three levels that offer it, 201 shows that not every hundred counts, 102 that
    /// one level too far is no match, and the last row that a rated game is not asked again even at
    /// 101.
    /// </summary>
    [Theory]
    [InlineData(101, false, true)]
    [InlineData(301, false, true)]
    [InlineData(501, false, true)]
    [InlineData(201, false, false)]
    [InlineData(102, false, false)]
    [InlineData(101, true, false)]
    public void ThePanel_IsOfferedAfterTheBossesLeadingTo101_301_501_UntilThePlayerHasRated(int level, bool rated, bool offered)
    {
        Progress.game.IsRateUs = rated;

        WinBossTo(level);

        Assert.Equal(offered, Panel != null);
        Assert.Equal(offered, RateUsPanel.IsOpened);
    }

    [Fact]
    public void APanelTakenAwayByASceneChange_DoesNotStayCountedAsOpen()
    {
        OpenPanel();

        // Loads the level again while the first panel is still open, so its scene goes without the
        // panel being closed. The offer at 301 must come up all the same.
        WinBossTo(301);

        Assert.NotNull(Panel);
        Assert.True(RateUsPanel.IsOpened);
    }

    [Fact]
    public void ThePanel_IsTheScreen_APopupDueMeanwhileWaitsForItsClose_AndNoKeyReachesTheBoard()
    {
        var panel = OpenPanel();
        Assert.Same(panel, HUD.Instance.OpenPanels.Top);
        var newBear = HUD.Instance.PanelNewMonster!;
        Progress.game.MaxMonsterLevel++;
        HUD.Instance.ShowPanelNewMonster(1);
        // Counts the occupied slots before the key press; a different count afterwards would mean
        // that the key got through to the board.
        int monsters = GameplayManager.Instance.MergeSlots.Count(s => s.MonsterAssigned != null);

        Host.Input.PressKey(Key.S);
        TickSeconds(2f);
        Assert.False(newBear.Owner.ActiveSelf, "the pop-up opened under the rating");
        Assert.Equal(monsters, GameplayManager.Instance.MergeSlots.Count(s => s.MonsterAssigned != null));

        Host.Input.PressKey(Key.Escape);
        // Covers the panel's fade and then the queue's gap before the next pop-up, with a tenth of
        // a second to spare.
        TickSeconds(RateUsPanel.FadeSeconds + PopupQueue.GapSeconds + 0.1f);
        Assert.Null(Panel);
        Assert.True(newBear.Owner.ActiveSelf);
        Assert.Same(newBear, HUD.Instance.OpenPanels.Top);
    }

    [Fact]
    public void ThePanel_OpeningByItself_TakesNoEnterInItsFirstMoment_AndAFreshOneAfter()
    {
        LoadLevel();
        Progress.game.CurrentEnemy = 101;
        GameplayManager.Instance.ContinueGameAfterBoss(true);
        // Steps one frame at a time to stop as soon as the panel exists. OpenPanel ticks a whole
        // second, which would eat into the moment being tested. The limit of 60 frames turns a
        // panel that never comes into a failure instead of an endless loop.
        for (int frame = 0; Panel == null; frame++)
        {
            Assert.True(frame < 60, "the rating never opened");
            Tick();
        }
        var panel = Panel!;
        // The navigator belongs to the active scene, not to the rating scene, so it is searched
        // for under the active scene's roots.
        var focus = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>())
            .First(n => n != null)!.Focus!;
        focus.Refresh();
        // Gives Enter a definite target: once it is accepted, the No button leads to the feedback
        // page, which the last assertion looks for.
        focus.Focus(panel.ButtonRateNo!);

        Host.Input.PressKey(Key.Enter);
        Tick();
        Assert.True(panel.ObjRateUs!.ActiveSelf, "an enter meant for the boss's reward answered the rating");

        TickSeconds(PopupQueue.ConfirmWaitSeconds);
        Host.Input.PressKey(Key.Enter);
        Tick();
        Assert.True(panel.ObjFeedback!.ActiveSelf);
    }

    [Fact]
    public void TabOverThePanel_WalksItsButtons_WithTheRingDrawnInFrontOfIt()
    {
        var panel = OpenPanel();
        TickSeconds(PopupQueue.ConfirmWaitSeconds);
        var focus = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>())
            .First(n => n != null)!.Focus!;

        Host.Input.PressKey(Key.Tab);
        Tick();

        Assert.True(focus.IsShown);
        // Every control the focus can reach lies under the panel's root, so Tab cannot wander to
        // the game's buttons beneath.
        Assert.All(focus.Controls, c => Assert.Same(panel.Owner, c.Owner.Root));
        // The list is in drawing order, so a higher index means drawn later and therefore in
        // front.
        var roots = SceneManager.DrawRoots.ToList();
        Assert.True(roots.IndexOf(focus.Ring.Owner.Root) > roots.IndexOf(panel.Owner.Root), "the ring is drawn behind the rating");
    }

    [Fact]
    public void TheRateButton_WaitsForTheFirstDrag_TheLeftFifthLightsOneStar_TheRightFifthFive()
    {
        var panel = OpenPanel();
        Assert.Equal(0, LitStars(panel));
        Assert.False(panel.ButtonRateYes!.Interactable);

        // The width is split into fifths, one star for each: 0.1 falls in the first and 0.95 in
        // the last.
        DragTo(panel, 0.1f);
        Assert.True(panel.ButtonRateYes.Interactable);
        Assert.Equal(1, LitStars(panel));
        Assert.True(panel.Stars[0].IsOn);

        DragTo(panel, 0.95f);
        Assert.Equal(5, LitStars(panel));
    }

    /// <summary>
    /// A player without a pointer: Tab (or the shoulder button) reaches the stars, right and left change how many are
    /// lit, Confirm on them rates as the Rate button does after a drag. Confirm before choosing rates nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, null)]
    [InlineData(false, 1, 0, 1, false)]
    [InlineData(false, 4, 0, 4, true)]
    [InlineData(true, 9, 0, 5, true)]
    [InlineData(true, 3, 6, 1, false)]
    [InlineData(true, 5, 2, 3, false)]
    public void TheStars_AreChosenWithRightAndLeft_AndConfirmRatesAsThePointerDoes(bool gamepad, int rights, int lefts,
        int lit, bool? toStore)
    {
        var panel = OpenPanel();
        void Press(Key key, GameAction action)
        {
            if (gamepad) Host.Input.PressAction(action);
            else Host.Input.PressKey(key);
            // A frame after each press makes it count by itself; nine presses to the right are
            // nine steps, of which the count stops at 5.
            Tick();
        }

        Press(Key.Tab, GameAction.FocusNext);
        for (int i = 0; i < rights; i++) Press(Key.Right, GameAction.Right);
        // Going left stops at one star: 3 to the right and 6 to the left leave 1, so a choice once
        // made cannot be taken back to none.
        for (int i = 0; i < lefts; i++) Press(Key.Left, GameAction.Left);
        Assert.Equal(lit, LitStars(panel));
        Assert.Equal(lit > 0, panel.ButtonRateYes!.Interactable);
        Press(Key.Enter, GameAction.Confirm);

        // toStore has three outcomes: true for the store page, false for the feedback page, null
        // for a Confirm that changes nothing.
        Assert.Equal(toStore == true, Progress.game.IsRateUs);
        Assert.Equal(toStore == true ? StorePage : null, Links.LastOpened);
        Assert.Equal(toStore == false, panel.ObjFeedback!.ActiveSelf);
        // The rate page also stays active on the way to the store, so TakesInput is needed to tell
        // an untouched panel from one that is already closing.
        Assert.Equal(toStore == null, panel.TakesInput && panel.ObjRateUs!.ActiveSelf);
    }

    /// <summary>
    /// The two shares lie on either side of the border between feedback and store: 0.5 is in the
    /// third fifth, 0.7 in the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, false)]
    [InlineData(0.7f, 4, true)]
    public void Rating_WithThreeStars_LeadsToFeedback_WithFourToTheStorePage(float share, int stars, bool toStore)
    {
        var panel = OpenPanel();
        DragTo(panel, share);
        Assert.Equal(stars, LitStars(panel));

        panel.ButtonRateYes!.Click();
        // The game is marked as rated on the store route alone, so a player who gave three stars
        // can be asked again after a later boss.
        Assert.Equal(toStore, Progress.game.IsRateUs);
        Assert.Equal(toStore ? StorePage : null, Links.LastOpened);
        Assert.Equal(!toStore, panel.ObjFeedback!.ActiveSelf);
        Assert.Equal(toStore, panel.ObjRateUs!.ActiveSelf);

        // The store route closes the panel by itself, while the feedback page stays until it is
        // answered.
        if (!toStore) panel.ButtonFeedbackYes!.Click();
        TickSeconds(RateUsPanel.FadeSeconds + 0.1f);
        Assert.Null(Panel);
        Assert.False(RateUsPanel.IsOpened);
        // The first panel's mail has an empty body, unlike the second panel's, which carries a
        // device report.
        if (!toStore) Assert.Equal("mailto:help@zizudaz.example?subject=ZIZUDAZ&body=", Links.LastOpened);
    }
}
