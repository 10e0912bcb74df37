/*
 * Runs whole program starts, from the loading screen into the level, and checks which start events
 * reach the log. Restart begins a new run on the same saved progress, so the number of starts
 * carries over. The first start logs First_time, later ones log how many came before, and Init is
 * logged only if the first start was online.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Scenes;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Scenes;

/// <summary>Each program start, through the loading screen, is counted in the event log.</summary>
public class StartCountTests : TestWorld
{
    private const string FirstTime = "[Analytics Log] -> [name=Retention_Android] [parameterName=First_time] [parameterValue=1]";
    private const string Init = "[Analytics Log] -> LogFunnel [name=Funnel_Init]";

    /// <summary>
    /// The value is the number of earlier starts, so the second start logs 1.
    /// </summary>
    private static string Count(int earlierStarts) =>
        "[Analytics Log] -> [name=Retention_Android] [parameterName=Retention_count] [parameterValue=" + earlierStarts + "]";

    private readonly ListEventLogSink events = new();

    public StartCountTests()
    {
        Analytics.Sink = events;
    }

    /// <summary>
    /// Evaluated anew at each use, so it reflects the log as it stands, without the unrelated
    /// events.
    /// </summary>
    private IEnumerable<string> StartLines => events.Lines.Where(static line => line.Contains("Retention_Android") || line.Contains("Funnel_Init"));

    private void StartThroughTheLoadingScreen()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Init);
        // One second more than the loading time leaves room for the scene change, which the check
        // below confirms.
        TickSeconds(InitController.LoadingSeconds + 1f);
        Assert.Equal(GameScenes.Level, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void EveryStart_LogsItsCount_AndTheFirstOneOnline_LogsInit()
    {
        StartThroughTheLoadingScreen();
        Assert.Equal([FirstTime, Init], StartLines);

        for (int earlier = 1; earlier <= 2; earlier++)
        {
            // Cleared so that each round compares the lines of its own start.
            events.Lines.Clear();
            Restart();
            StartThroughTheLoadingScreen();
            Assert.Equal([Count(earlier)], StartLines);
        }
        // The first start and two restarts.
        Assert.Equal(3, Progress.game.Retention);
    }

    /// <summary>
    /// The second start is online, but the chance to log Init has passed with the first.
    /// </summary>
    [Fact]
    public void AFirstStartOffline_NeverLogsInit()
    {
        Device.IsNetworkReachable = false;
        StartThroughTheLoadingScreen();
        Device.IsNetworkReachable = true;
        Restart();
        StartThroughTheLoadingScreen();

        Assert.Equal([FirstTime, Count(1)], StartLines);
    }

    [Fact]
    public void SceneLoads_WithinOneRun_DoNotCountAsStarts()
    {
        StartThroughTheLoadingScreen();
        // Loads the screen again without Restart, so this is still the same run.
        SceneManager.LoadScene(GameScenes.Init);
        TickSeconds(InitController.LoadingSeconds + 1f);

        Assert.Single(events.Lines, line => line.Contains("Retention_Android"));
        Assert.Equal(1, Progress.game.Retention);
    }
}
