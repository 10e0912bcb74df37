using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

/// <summary>Keeps the event log's lines for assertions.</summary>
public sealed class ListEventLogSink : IEventLogSink
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);
}
