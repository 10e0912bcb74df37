namespace Zizudaz.Services;

/// <summary>
/// Where the event log's lines end up outside the game (the desktop keeps them in a file in the data folder).
/// Called on the main thread, once per event, with the finished line.
/// </summary>
public interface IEventLogSink
{
    void Write(string line);
}
