/*
 * Checks when progress reaches the store: on the 30 second autosave, at app and scene events, and
 * on direct save calls. Tests call Started first, so the progress object is running and the store
 * is empty before they act. What the store then holds, and how far its flush count has moved,
 * shows which step wrote.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Core;

public class ProgressSavingTests : CoreWorld
{
    /// <summary>Touches the progress, lets the first frame start its object, and empties the store.</summary>
    private void Started()
    {
        _ = Progress.game;
        Host.Tick(Frame);
        Store.DeleteAll();
    }

    [Fact]
    public void Autosave_AfterThirtySecondsOfRealTime_EvenWithTheGameClockStopped()
    {
        Started();
        Time.TimeScale = 0f;

        // 29 * 4 steps of 0.25 s make 29 s, just short of the limit, and the next four steps reach
        // 30 s.
        Host.Run(29 * 4, 0.25f);
        Assert.Empty(Store.Values);

        Host.Run(4, 0.25f);
        // The three entries are the game, settings and tutorial records.
        Assert.Equal(3, Store.Values.Count);
        int flushes = Store.FlushCount;
        Assert.True(flushes > 0);

        // The timer went back to 0: the next save is another 30 s away.
        Store.DeleteAll();
        Host.Run(29 * 4, 0.25f);
        Assert.Empty(Store.Values);
        Host.Run(4, 0.25f);
        Assert.Equal(3, Store.Values.Count);
    }

    /// <summary>
    /// The scene load case also ticks a frame, to give the requested load a chance to run. The
    /// other cases act through a single host call.
    /// </summary>
    public static TheoryData<string, Action<GameHost>> Moments => new()
    {
        { "pause", host => host.Pause(true) },
        { "resume", host => host.Pause(false) },
        { "focus lost", host => host.Focus(false) },
        { "focus back", host => host.Focus(true) },
        { "quit", host => host.Quit() },
        { "scene load", host => { SceneManager.Register("Next", _ => { }); SceneManager.LoadScene("Next"); host.Tick(Frame); } },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void SavesAndFlushes_AtEachSaveMoment(string moment, Action<GameHost> act)
    {
        Started();
        Progress.game.Crystals = 17;
        int flushes = Store.FlushCount;

        act(Host);

        Assert.True(Store.Values.ContainsKey(GameKey), moment);
        Assert.Contains("<Crystals>17</Crystals>", Store.Values[GameKey]);
        Assert.True(Store.FlushCount > flushes, moment);
    }

    [Fact]
    public void NothingIsSaved_BetweenSaveMoments()
    {
        Started();
        // Changing a value marks nothing for an early write; it waits for the next save moment.
        Progress.game.Crystals = 17;

        Host.Run(60, Frame);

        Assert.Empty(Store.Values);
    }

    [Fact]
    public void SaveOfOneType_AndSaveField_WriteOnlyTheirRecord()
    {
        Started();

        Progress.Save<Progress.Settings>();
        Assert.Equal(new[] { SettingsKey }, Store.Values.Keys);

        Progress.SaveField("_tutorial");
        // A name that matches no field writes nothing and does not throw.
        Progress.SaveField("NoSuchField");
        Assert.Equal(new[] { SettingsKey, TutorialKey }, Store.Values.Keys.Order());
    }
}
