using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

/// <summary>The shared world with the event log's lines recorded.</summary>
public abstract class ServicesTest : TestWorld
{
    protected readonly ListEventLogSink Sink = new();

    protected ServicesTest()
    {
        Analytics.Sink = Sink;
    }
}
