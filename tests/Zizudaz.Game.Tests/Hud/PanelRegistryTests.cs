/*
 * Checks how the HUD ties table rows, buttons, panels and markers together, and how it keeps the
 * stack of open panels. The first tests load the level, change what is registered for a row and
 * compare each button with the panel it opens. The later ones build small panels next to the HUD
 * and open them with SetActive, because showing a panel's object is what puts it on the stack.
 * Loading the level has to come first, since everything here goes through the HUD instance.
 */
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>The main screen's table of buttons, panels and markers, and its stack of open panels.</summary>
public class PanelRegistryTests : BoardWorld
{
    private HUD Hud => HUD.Instance;

    /// <summary>A panel of the test kind <typeparamref name="T"/>, built hidden on the level canvas where the game's panels live.</summary>
    private T BuildPanel<T>(string name) where T : UIPanelBase, new()
    {
        // The object is switched off before the behaviour is added, so the panel starts closed and
        // the test's own SetActive(true) opens it. Panels built here share one parent, which makes
        // their sibling indexes comparable.
        var obj = new SceneObject(name, Hud.Owner.Parent);
        obj.SetActive(false);
        return obj.AddBehaviour<T>();
    }

    /// <summary>Each row's button shows exactly while the panel it opens is registered (a developer tool only in developer mode).</summary>
    private void AssertShownButtons()
    {
        foreach (var row in HudButtons.Rows)
        {
            // A button depends on the panel of its PanelRow, which need not be its own row. A
            // developer row with a registered panel is still expected to be hidden while
            // DeveloperMode is off.
            bool shown = Hud.PanelOf(row.PanelRow) != null && (!row.DeveloperOnly || Zizudaz.Core.GameOptions.DeveloperMode);
            Assert.True(shown == Hud.ButtonOf(row)!.Owner.ActiveSelf, $"{row} opens the panel of {row.PanelRow}");
        }
    }

    [Fact]
    public void EveryRowsButtonIsLaidOut_HiddenUntilItsPanelRegisters_ThenOpensIt()
    {
        LoadLevel();
        // Registering null leaves the row without a panel, whatever loading the level had put
        // there.
        Hud.Register(HudButtons.Ranking, null);
        Assert.False(Hud.ButtonRanking!.Owner.ActiveSelf);
        AssertShownButtons();

        // The panel is off when it is registered, so finding it active later can only come from
        // the click.
        var ranking = new SceneObject("LeaderboardUI");
        ranking.SetActive(false);
        Hud.Register(HudButtons.Ranking, ranking);

        AssertShownButtons();
        Hud.ButtonRanking!.Click();
        Assert.True(ranking.ActiveSelf, "the ranking button opens its panel");
        Assert.Same(ranking, Hud.LeaderboardUI);
    }

    [Fact]
    public void TheBossRewardPanel_RegistersItselfWhenBuilt()
    {
        LoadLevel();

        Assert.NotNull(Hud.PanelBossDead);
        Assert.Same(Hud.PanelBossDead!.Owner, Hud.PanelOf(HudPanel.PanelBossDead));
    }

    /// <summary>
    /// The entries take the HUD as an argument because the data is built before the test has loaded
    /// its level. The last two share one setter with two flags, so each passes false for the
    /// other's marker.
    /// </summary>
    public static TheoryData<string, Func<HUD, SceneObject?>, Action<HUD, bool>> Markers => new()
    {
        { "DailyBonus", h => h.ObjDailyBonusMarker, (h, on) => h.SetMarkerDailyBonus(on) },
        { "DailyMissions", h => h.ObjMissionMarker, (h, on) => h.SetMarkerMissions(on) },
        { "Achievements", h => h.ObjAchievementMarker, (h, on) => h.SetMarkerAchievements(on) },
        { "Upgrades", h => h.ObjNotificationUpgrade, (h, on) => h.SetNotificationMarkers(on, false) },
        { "Collections", h => h.ObjNotificationCollection, (h, on) => h.SetNotificationMarkers(false, on) },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void EachMarker_SitsOnTheButtonOfItsRow_HiddenUntilItsRuleShowsIt(string rowName,
        Func<HUD, SceneObject?> field, Action<HUD, bool> set)
    {
        LoadLevel();
        // Assert.Single both demands exactly one row of that name and returns it.
        var row = Assert.Single(HudButtons.Rows, r => r.Name == rowName);
        Assert.True(row.Marker);
        var dot = field(Hud)!;

        Assert.Same(Hud.ButtonOf(row)!.Owner, dot.Parent);
        Assert.False(dot.ActiveSelf);
        set(Hud, true);
        Assert.True(dot.ActiveSelf);
        set(Hud, false);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void APanelOpenedOverAnother_IsTheScreen_AndClosingItGivesTheScreenBackToTheOneBelow()
    {
        LoadLevel();
        var decoration = new SceneObject("Decoration");
        Hud.objectsToOff.Add(decoration);
        var below = BuildPanel<QuietPanel>("Below");
        var above = BuildPanel<CountingPanel>("Above");

        below.Owner.SetActive(true);
        above.Owner.SetActive(true);
        Assert.Same(above, Hud.OpenPanels.Top);
        Assert.True(above.Owner.GetSiblingIndex() > below.Owner.GetSiblingIndex(), "the newest panel is drawn in front");
        Assert.False(decoration.ActiveSelf);

        above.Close(false);

        Assert.Same(below, Hud.OpenPanels.Top);
        Assert.True(below.Owner.ActiveSelf);
        // Closing any panel brings the decorations back, even over another open panel.
        Assert.True(decoration.ActiveSelf);

        // Shown again, the lower one comes to the front.
        above.Owner.SetActive(true);
        // The lower panel is still open here, so it is switched off first. Switching it on again
        // is then a real showing, which must lift it over the panel opened after it.
        below.Owner.SetActive(false);
        below.Owner.SetActive(true);
        Assert.Same(below, Hud.OpenPanels.Top);
        Assert.True(below.Owner.GetSiblingIndex() > above.Owner.GetSiblingIndex());
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Back)]
    public void TheBackKey_ClosesOnlyTheTopPanel_AndNothingOverTheBareBoard(Key key)
    {
        LoadLevel();
        var below = BuildPanel<QuietPanel>("Below");
        var above = BuildPanel<QuietPanel>("Above");
        below.Owner.SetActive(true);
        above.Owner.SetActive(true);

        // A key press takes effect in the next frame, and one press may close one panel only, so
        // two open panels take two rounds of press and Tick.
        Host.Input.PressKey(key);
        Tick();
        Assert.False(above.Owner.ActiveSelf);
        Assert.True(below.Owner.ActiveSelf);
        Assert.Same(below, Hud.OpenPanels.Top);

        Host.Input.PressKey(key);
        Tick();
        Assert.False(below.Owner.ActiveSelf);
        Assert.Null(Hud.OpenPanels.Top);

        // With the stack empty, a further press must leave the HUD itself active and the count at
        // 0.
        Host.Input.PressKey(key);
        Tick();
        Assert.True(Hud.Owner.ActiveSelf);
        Assert.Equal(0, Hud.OpenPanels.Count);
    }
}
