/*
 * Follows each accessibility switch from its button, through the objects that show it on or off,
 * to the saved setting. Switch gathers these for one choice and AssertShows checks that they
 * agree, so one test body serves all the choices. Saving and then restarting shows that a choice
 * lasts into the next run. The other tests cover the effect on the smallest font size and
 * operation by keyboard.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The settings panel's accessibility switches: off by default, shown by their pills, saved, and in the keyboard's reach.</summary>
public sealed class AccessibilitySwitchesTests : SettingsWorld
{
    public enum Choice { ReduceMotion, HoldToAttack, LargerText }

    /// <summary>
    /// Saved is a function rather than a value, so each check reads the setting as it stands then,
    /// after a click or a restart.
    /// </summary>
    private static (Button Button, List<SceneObject> On, List<SceneObject> Off, Func<bool> Saved) Switch(AccessibilitySwitches s, Choice c) => c switch
    {
        Choice.ReduceMotion => (s.ButtonReduceMotion!, s.ObjReduceMotionOn, s.ObjReduceMotionOff, () => Progress.settings.ReduceMotion),
        Choice.HoldToAttack => (s.ButtonHoldToAttack!, s.ObjHoldToAttackOn, s.ObjHoldToAttackOff, () => Progress.settings.HoldToAttack),
        _ => (s.ButtonLargerText!, s.ObjLargerTextOn, s.ObjLargerTextOff, () => Progress.settings.LargerText),
    };

    private static void AssertShows((Button Button, List<SceneObject> On, List<SceneObject> Off, Func<bool> Saved) sw, bool isOn)
    {
        Assert.Equal(isOn, sw.Saved());
        Assert.All(sw.On, o => Assert.Equal(isOn, o.ActiveSelf));
        Assert.All(sw.Off, o => Assert.Equal(!isOn, o.ActiveSelf));
    }

    [Theory]
    [InlineData(Choice.ReduceMotion)]
    [InlineData(Choice.HoldToAttack)]
    [InlineData(Choice.LargerText)]
    public void ASwitch_StartsOff_FlipsItsSetting_AndIsShownOnInTheNextRun(Choice choice)
    {
        var sw = Switch(OpenSettings().Accessibility!, choice);
        AssertShows(sw, isOn: false);

        sw.Button.Click();
        AssertShows(sw, isOn: true);
        Progress.Save();
        Restart();

        // The switch is fetched again because the earlier tuple holds the button and markers of
        // the previous run. Checking the other choices shows that the click was stored under its
        // own setting only.
        AssertShows(Switch(OpenSettings().Accessibility!, choice), isOn: true);
        foreach (var other in Enum.GetValues<Choice>().Where(c => c != choice))
            AssertShows(Switch(Settings.Accessibility!, other), isOn: false);
    }

    [Fact]
    public void LargerText_RaisesTheSmallestTextToTheBadgesSize_AtOnceAndAfterALoad()
    {
        var switches = OpenSettings().Accessibility!;
        Assert.Equal(0f, TextSizing.MinimumFontSize);

        switches.ButtonLargerText!.Click();
        Assert.Equal(Zizudaz.Scenes.BoardUnitsBuilder.LevelFontSize, TextSizing.MinimumFontSize);
        Progress.Save();
        Restart();
        // Settings has not been opened since the restart, so the minimum size must come from the
        // saved choice and not from showing the panel. A minimum of 0 is the switched-off state.
        LoadLevel();
        Assert.Equal(Accessibility.LargerTextMinimum, TextSizing.MinimumFontSize);

        Settings.Owner.SetActive(true);
        Settings.Accessibility!.ButtonLargerText!.Click();
        Assert.Equal(0f, TextSizing.MinimumFontSize);
    }

    [Fact]
    public void TheSwitches_AreInTheFocusesReach_AndEnterFlipsOne()
    {
        OpenSettings();
        Host.Input.PressKey(Key.Tab);
        Tick();
        var focus = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>())
            .First(n => n != null)!.Focus!;
        var target = Settings.Accessibility!.ButtonHoldToAttack!;
        Assert.Contains(target, focus.Controls);

        // Focus is set directly instead of by counting Tab presses, so the test does not depend on
        // the order of the controls.
        focus.Focus(target);
        Host.Input.PressKey(Key.Enter);
        Tick();

        Assert.True(Progress.settings.HoldToAttack);
    }
}
