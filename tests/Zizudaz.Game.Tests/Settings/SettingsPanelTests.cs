/*
 * Clicks through the settings panel and compares three things after each step: the pictures shown,
 * the values in the progress, and the voices of a fake audio output. The fake is installed before
 * the level loads, so the music and the button clicks arrive there as voices whose mute state and
 * volume can be read. Other tests restart the game to see the switches come back from the save, or
 * follow the language panel opened on top of the settings.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Sound;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The settings panel: its switches, its pages outside the game and the language panel it opens.</summary>
public sealed class SettingsPanelTests : SettingsWorld
{
    private readonly FakeAudioOutput audio = new();

    public SettingsPanelTests()
    {
        Platform.Audio = audio;
    }

    /// <summary>
    /// Searched anew on each use. Single throws unless exactly one voice plays this path, so music
    /// started twice fails the test too.
    /// </summary>
    private FakeAudioOutput.Voice Music => audio.Voices.Values.Single(v => v.Path == "Sounds/Magic Escape Room");

    /// <summary>
    /// Takes the last voice listed for the click sound, so after a further click it stands for that
    /// newer one.
    /// </summary>
    private FakeAudioOutput.Voice LastClick => audio.Voices.Values.Last(v => v.Path == "Sounds/Button_Click");

    private static void AssertPictures(List<SceneObject> on, List<SceneObject> off, bool isOn)
    {
        // A check over all items passes on an empty list, so pictures that were never wired up
        // would go unnoticed without these two lines.
        Assert.NotEmpty(on);
        Assert.NotEmpty(off);
        Assert.All(on, o => Assert.Equal(isOn, o.ActiveSelf));
        Assert.All(off, o => Assert.Equal(!isOn, o.ActiveSelf));
    }

    [Fact]
    public void TheMusicSwitch_MutesAndUnmutesTheRunningMusic_AndShowsItsState()
    {
        var settings = OpenSettings();
        AssertPictures(settings.ObjMusicOn, settings.ObjMusicOff, isOn: true);
        Assert.False(Music.Muted);

        settings.ButtonMusic!.Click();
        Assert.False(Progress.settings.IsMusic);
        Assert.True(Music.Muted);
        AssertPictures(settings.ObjMusicOn, settings.ObjMusicOff, isOn: false);

        settings.ButtonMusic.Click();
        Assert.True(Progress.settings.IsMusic);
        Assert.False(Music.Muted);
    }

    [Fact]
    public void TheSoundSwitch_MutesNewEffects_AndLeavesPlayingOnesAlone()
    {
        var settings = OpenSettings();
        // Five seconds keep the coin effect playing while the switches are clicked.
        audio.Length = 5f;
        SoundController.instance.PlaySound("Coins", 0.7f, isLoop: false);
        var playing = audio.Voices.Values.Last();

        settings.ButtonSound!.Click();
        Assert.False(Progress.settings.IsSound);
        AssertPictures(settings.ObjSoundOn, settings.ObjSoundOff, isOn: false);
        Assert.False(playing.Muted);

        // Used for its click sound as much as for its own switch: the click starts after the sound
        // was turned off, so it has to start muted.
        settings.ButtonNotifications!.Click();
        Assert.True(LastClick.Muted);
        Assert.False(Progress.settings.IsNotifications);
        AssertPictures(settings.ObjNotificationOn, settings.ObjNotificationOff, isOn: false);

        settings.ButtonSound.Click();
        // Clicked after the sound is back on, so the last click is a new voice and must be
        // audible.
        settings.ButtonNotifications.Click();
        Assert.True(Progress.settings.IsSound);
        Assert.False(LastClick.Muted);
    }

    [Fact]
    public void TheSwitchesState_IsSaved_AndShownWhenThePanelOpensInTheNextRun()
    {
        OpenSettings().ButtonSound!.Click();
        // Goes through the property because the panel is still open; OpenSettings would load the
        // level again.
        Settings.ButtonNotifications!.Click();
        Progress.Save();
        // Music stays on while the other two are off, so the next run must bring back a mixed
        // state and not a default.
        Restart();

        var settings = OpenSettings();

        AssertPictures(settings.ObjMusicOn, settings.ObjMusicOff, isOn: true);
        AssertPictures(settings.ObjSoundOn, settings.ObjSoundOff, isOn: false);
        AssertPictures(settings.ObjNotificationOn, settings.ObjNotificationOff, isOn: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloseButtonAndATapBesideThePanel_BothCloseIt(bool beside)
    {
        var settings = OpenSettings();

        (beside ? settings.ButtonCloseShadow : settings.ButtonClose)!.Click();

        Assert.False(settings.Owner.ActiveSelf);
        Assert.Null(HUD.Instance.OpenPanels.Top);
    }

    [Fact]
    public void TheStoreAndCommunityButtons_OpenTheirAddressesWithTheSystem()
    {
        GameLinks.StorePage = "https://store.example/zizudaz";
        GameLinks.Community = "https://chat.example/invite";
        var settings = OpenSettings();

        settings.ButtonRate!.Click();
        Assert.Equal("https://store.example/zizudaz", Links.LastOpened);
        settings.ButtonDiscord!.Click();
        Assert.Equal("https://chat.example/invite", Links.LastOpened);
    }

    [Fact]
    public void TheLanguageButton_OpensTheLanguagePanel_WhoseChoiceRetitlesTheOpenPanels_AndTheBackKeyClosesItFirst()
    {
        var settings = OpenSettings();
        settings.ButtonLanguage!.Click();
        Tick();
        var languages = settings.PanelLanguages!;
        Assert.Same(languages, HUD.Instance.OpenPanels.Top);
        var items = languages.Languages!.Languages;
        Assert.Equal([LanguageNames.English, LanguageNames.Japanese, LanguageNames.Korean], items.Select(i => i.Language));

        items[2].Button!.Click();

        Assert.Equal(LanguageNames.Korean, Progress.game.CurrentLanguage);
        // Exactly the chosen language carries the marker; the former one has to lose it.
        Assert.Equal([false, false, true], items.Select(i => i.ObjActive!.ActiveSelf));
        // Read from the settings panel, which lies open beneath the language panel and has to be
        // retitled without being reopened.
        Assert.Equal("설정", settings.Owner.FindDeep("Title")!.GetBehaviour<Text>()!.Value);

        // One press closes the top panel alone, leaving the settings open.
        Host.Input.PressKey(Key.Escape);
        Tick();
        Assert.False(languages.Owner.ActiveSelf);
        Assert.Same(settings, HUD.Instance.OpenPanels.Top);
    }

    [Fact]
    public void TheLevelSliders_ScaleTheMusicAndTheEffects_AreSaved_AndTheSwitchesStillMute()
    {
        var settings = OpenSettings();
        audio.Length = 5f;
        SoundController.instance.PlaySound("Coins", 0.8f, isLoop: false);
        var playing = audio.Voices.Values.Last();
        Assert.Equal((1f, 1f), (settings.SliderMusic!.Value, settings.SliderSound!.Value));
        // The music's own volume at a full slider; the last argument compares to three decimals.
        Assert.Equal(0.85f, Music.Volume, 3);

        settings.SliderMusic.Value = 0.5f;
        settings.SliderSound.Value = 0.25f;

        Assert.Equal((0.5f, 0.25f), (Progress.settings.MusicVolume, Progress.settings.SoundVolume));
        // Each slider multiplies the sound's own volume: 0.85 * 0.5 = 0.425 for the music and 0.8
        // * 0.25 = 0.2 for the coins. The effect already playing changes too, unlike with the mute
        // switch.
        Assert.Equal(0.425f, Music.Volume, 3);
        Assert.Equal(0.2f, playing.Volume, 3);
        settings.ButtonClose!.Click();
        // Asks for 0.8 again with the panel closed: the level applies to new effects from the
        // progress, without an open slider.
        SoundController.instance.PlaySound("Coins", 0.8f, isLoop: false);
        Assert.Equal(0.2f, audio.Voices.Values.Last().Volume, 3);

        settings = OpenSettings();
        settings.ButtonMusic!.Click();
        Assert.True(Music.Muted);
        // Muting leaves the level alone, so unmuting can return to it.
        Assert.Equal(0.5f, settings.SliderMusic!.Value);
        Progress.Save();
        Assert.Contains("<MusicVolume>0.5</MusicVolume>", Store.GetString("Progress+Settings+_settings"));
    }

    [Fact]
    public void ThePanel_ShowsTheGamesVersion()
    {
        var settings = OpenSettings();
        Assert.Equal("v" + GameVersion.Text, settings.TextVersion!.Value);
        // Exactly three groups of digits: 1.2.3 matches, while 1.2 or 1.2.3-beta does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }
}
