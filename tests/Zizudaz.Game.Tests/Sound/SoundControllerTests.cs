/*
 * Checks the sound controller through a fake audio output that records each voice with its path,
 * volume, loop, mute and stop state. A test starts sounds or music, moves time on with ticks and
 * compares the controller's list of playing sounds with the voices recorded. Voices are numbered
 * from 1 in the order they start, and a reused sound object still gets a new voice.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Sound;

public sealed class SoundControllerTests : TestWorld
{
    private readonly FakeAudioOutput audio = new();

    /// <summary>
    /// Put in place before a test first touches the controller, so its sounds go to the fake.
    /// </summary>
    public SoundControllerTests()
    {
        Platform.Audio = audio;
    }

    [Fact]
    public void EffectStartedWithSoundOff_StaysMuted_WhenTheSwitchTurnsOn()
    {
        Progress.settings.IsSound = false;
        SoundController.instance.PlaySound("Button_Click", 0.85f, isLoop: false);
        Progress.settings.IsSound = true;
        Tick();

        // The voice is started even with sound off, merely muted, and its mute is settled at the
        // start: a later switch does not bring it in halfway.
        var voice = Assert.Single(audio.Voices.Values);
        Assert.Equal("Sounds/Button_Click", voice.Path);
        Assert.True(voice.Muted);
    }

    [Fact]
    public void OverlappingCopiesOfOneClip_EachStopsWhenItsOwnClipEnds_AndFinishedCopiesServeTheNextSounds()
    {
        // With half-second clips, the first copy runs from 0 to 0.5 and the second from 0.3 to
        // 0.8. The checks at about 0.6 and 0.9 fall after each end in turn.
        var controller = SoundController.instance;
        audio.Length = 0.5f;
        controller.PlaySound("Button_Click", 0.85f, isLoop: false);
        var first = controller.sounds[0];
        TickSeconds(0.3f);
        controller.PlaySound("Button_Click", 0.85f, isLoop: false);
        var second = controller.sounds[1];

        TickSeconds(0.3f);
        Assert.Equal([second], controller.sounds);
        Assert.True(audio.Voices[1].Stopped);
        Assert.False(audio.Voices[2].Stopped);

        TickSeconds(0.3f);
        Assert.Empty(controller.sounds);
        Assert.True(audio.Voices[2].Stopped);

        // No new object per sound: the finished copies play again, renamed for another clip if need be.
        int children = controller.Owner.Children.Count;
        controller.PlaySound("Hit", 0.35f, isLoop: false);
        controller.PlaySound("Button_Click", 0.85f, isLoop: false);
        controller.PlaySound("Coins", 0.7f, isLoop: false);
        // Three sounds need three objects; two are finished copies, so just one child is added.
        Assert.Equal(children + 1, controller.Owner.Children.Count);
        Assert.Contains(first, controller.sounds);
        Assert.Contains(second, controller.sounds);
        Assert.Equal(["Hit", "Button_Click", "Coins"], controller.sounds.Select(s => s.Owner.Name));
        // Skips the voices of the first two clicks.
        Assert.Equal(["Sounds/Hit", "Sounds/Button_Click", "Sounds/Coins"], audio.Voices.Values.Skip(2).Select(v => v.Path));
        controller.StopSound("Hit");
        Assert.Equal(["Button_Click", "Coins"], controller.sounds.Select(s => s.Owner.Name));
    }

    [Fact]
    public void MusicAlreadyPlaying_IsNotRestarted_AndFollowsTheMusicSwitch()
    {
        Progress.settings.IsMusic = false;
        var controller = SoundController.instance;
        controller.PlayMusic("Magic Escape Room", 0.85f);
        controller.PlayMusic("Magic Escape Room", 0.85f);

        var music = Assert.Single(audio.Voices.Values);
        Assert.Equal(("Sounds/Magic Escape Room", true, true), (music.Path, music.Loop, music.Muted));

        Progress.settings.IsMusic = true;
        // SetupMusic applies the switch to the voice already playing, without starting another.
        controller.SetupMusic();
        Assert.False(music.Muted);
    }

    [Fact]
    public void ButtonWithClickSound_PlaysTheClickOnEveryPress()
    {
        var obj = new SceneObject("Button");
        var button = obj.AddBehaviour<Button>();
        obj.AddBehaviour<ButtonClickSound>();
        // Lets both behaviours start before the hiding begins.
        Tick();
        // A list culling its rows hides and shows their buttons again and again: still one click sound a press.
        for (int i = 0; i < 3; i++)
        {
            obj.SetActive(false);
            obj.SetActive(true);
        }

        button.Click();
        button.Click();

        // If each of the three re-enables added one more handler, two presses would start eight
        // voices instead of two.
        Assert.Equal(2, audio.Voices.Values.Count(v => v.Path == "Sounds/Button_Click" && v.Volume == 0.85f));
    }
}
