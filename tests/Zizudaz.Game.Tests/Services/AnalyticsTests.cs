/*
 * Pins the exact text that Analytics hands to its sink, and which of those lines also reach the
 * debug log. The ServicesTest constructor installs a recording sink for each test, so a test calls
 * Analytics and then compares Sink.Lines. Start handling is followed through both the written
 * lines and the counters in Progress.game. One test replaces the recording sink with a throwing
 * one to show that a failed write ends as a logged error.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

public class AnalyticsTests : ServicesTest
{
    /// <summary>
    /// The calls are wrapped in lambdas so that they run inside the test, once the recording sink
    /// is in place, and not while the data is being listed. A LogEvent with only a name gets the
    /// same line shape as LogFunnel, but without the "Funnel_" prefix.
    /// </summary>
    public static TheoryData<Action, string> Lines() => new()
    {
        { () => Analytics.LogFunnel("Boss_20"), "[Analytics Log] -> LogFunnel [name=Funnel_Boss_20]" },
        { () => Analytics.LogEvent("Maximum_Cat_7"), "[Analytics Log] -> LogFunnel [name=Maximum_Cat_7]" },
        { () => Analytics.LogEvent("Retention_Android", "First_time", "1"),
            "[Analytics Log] -> [name=Retention_Android] [parameterName=First_time] [parameterValue=1]" },
        { () => Analytics.LogEvent("Retention_Android", "Retention_count", 12345),
            "[Analytics Log] -> [name=Retention_Android] [parameterName=Retention_count] [parameterValue=12345]" },
        { () => Analytics.LogEvent("Shop", "Opened"), "[Analytics Log] -> [name=Shop] [parameterName=Opened]" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachEvent_IsWrittenAsOneLine(Action log, string expected)
    {
        log();
        Assert.Equal([expected], Sink.Lines);
    }

    [Fact]
    public void DebugLog_GetsParameterEventsOnly_AndOnlyWhileDebugIsOn()
    {
        Analytics.LogEvent("A", "p", "v");
        Analytics.LogFunnel("B");
        Assert.Empty(DebugLog.Lines);

        DebugQRN.IsDebug = true;
        Analytics.LogEvent("A", "p", "v");
        Analytics.LogEvent("A", "p", 3);
        Analytics.LogEvent("A", "p");
        Analytics.LogFunnel("B");
        Analytics.LogEvent("C");

        // The three lines are the three LogEvent calls that carry a parameter. The funnel "B" and
        // the name-only event "C" add nothing, and neither did the calls made before IsDebug was
        // set.
        Assert.Equal(3, DebugLog.Lines.Count);
        Assert.DoesNotContain(DebugLog.Lines, l => l.Contains("LogFunnel"));
    }

    [Fact]
    public void DebugQRN_MarksErrors_WritesWarningsAtWarningLevel_AndNeverPrintsForcedLines()
    {
        DebugQRN.IsDebug = true;
        DebugQRN.LogError("boom");
        DebugQRN.LogWarning("careful", this);
        DebugQRN.LogForce("hidden", this);
        // A warning lands in both Lines and Warnings, while LogError only puts a prefix on an
        // ordinary line and leaves Errors empty.
        Assert.Equal(["[ERROR LOG] boom", "careful"], DebugLog.Lines);
        Assert.Equal(["careful"], DebugLog.Warnings);
        Assert.Empty(DebugLog.Errors);
    }

    [Fact]
    public void ThirdStart_CountsTwoEarlierStarts()
    {
        Device.IsNetworkReachable = true;
        Analytics.HandleStart();
        Analytics.HandleStart();
        Analytics.HandleStart();

        // The first start writes First_time and Init. Each later one writes the number of starts
        // before it, 1 and then 2, while the stored count ends at 3.
        Assert.Equal(
        [
            "[Analytics Log] -> [name=Retention_Android] [parameterName=First_time] [parameterValue=1]",
            "[Analytics Log] -> LogFunnel [name=Funnel_Init]",
            "[Analytics Log] -> [name=Retention_Android] [parameterName=Retention_count] [parameterValue=1]",
            "[Analytics Log] -> [name=Retention_Android] [parameterName=Retention_count] [parameterValue=2]",
        ], Sink.Lines);
        Assert.Equal(3, Progress.game.Retention);
    }

    [Fact]
    public void FirstStartOffline_NeverLogsInit_EvenWhenLaterOnline()
    {
        Device.IsNetworkReachable = false;
        Analytics.HandleStart();
        Device.IsNetworkReachable = true;
        Analytics.HandleStart();

        Assert.DoesNotContain(Sink.Lines, l => l.Contains("Init"));
        Assert.True(Progress.game.IsAnalyticsInit);
    }

    [Fact]
    public void AnalyticsObject_HandlesTheStartOnce_AndSurvivesSceneLoads()
    {
        var analytics = Analytics.Instance;
        // Several frames pass so that handling the start again on a later frame would push
        // Retention above 1.
        Tick(3);
        Assert.Equal(1, Progress.game.Retention);
        Assert.Contains(analytics.Owner, SceneManager.KeptRoots);
    }

    [Fact]
    public void BrokenSink_LosesTheLine_NotTheGame()
    {
        Analytics.Sink = new ThrowingSink();
        Analytics.LogFunnel("Prestige");
        // Reaching this line already proves that the IOException did not escape LogFunnel.
        Assert.Single(DebugLog.Errors);
    }

    private sealed class ThrowingSink : IEventLogSink
    {
        public void Write(string line) => throw new IOException("disk full");
    }
}
