using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// The event log's lines, appended to a text file in the data folder so funnel events are kept between runs.
/// A write that fails is logged once and the game goes on; the file is only a record, never read back.
/// </summary>
public sealed class EventLogFile : IEventLogSink, IDisposable
{
    public const string FileName = "events.log";

    private readonly StreamWriter? writer;
    private bool failed;

    public EventLogFile(string path)
    {
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e);
        }
    }

    public void Write(string line)
    {
        if (writer == null || failed) return;
        try
        {
            writer.Write(Platform.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss "));
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            ReportFailure(e);
        }
    }

    public void Dispose() => writer?.Dispose();

    private void ReportFailure(Exception e)
    {
        failed = true;
        Platform.Log.LogError("[Desktop] event log not written: " + e.Message);
    }
}
