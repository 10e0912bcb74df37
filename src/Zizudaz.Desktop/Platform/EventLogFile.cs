using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// The event log's lines, appended to a text file in the data folder so funnel events are kept between runs.
/// It rolls over to "events.log.1" when it passes <see cref="MaxBytes"/>, as the debug log does, so years of play
/// keep two small files. A write that fails is logged once and the game goes on; the file is only a record, never
/// read back.
/// </summary>
public sealed class EventLogFile : IEventLogSink, IDisposable
{
    public const string FileName = "events.log";
    public const long MaxBytes = 256 * 1024;

    private readonly string path;
    private StreamWriter? writer;
    private bool failed;

    public EventLogFile(string path)
    {
        this.path = path;
        try
        {
            writer = Open(FileMode.Append);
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
            if (writer.BaseStream.Position > MaxBytes) RollOver();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            ReportFailure(e);
        }
    }

    private StreamWriter Open(FileMode mode) =>
        new(new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private void RollOver()
    {
        writer!.Dispose();
        writer = null;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
            writer = Open(FileMode.Append);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no new names still lets the file itself start over.
            writer = Open(FileMode.Truncate);
        }
    }

    public void Dispose() => writer?.Dispose();

    private void ReportFailure(Exception e)
    {
        failed = true;
        Platform.Log.LogError("[Desktop] event log not written: " + e.Message);
    }
}
