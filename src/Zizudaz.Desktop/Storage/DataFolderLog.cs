using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The debug log: errors always go to "zizudaz.log" in the data folder, so a player's report can say what went
/// wrong; with --debug-log every line also goes to stderr. The file rolls over to "zizudaz.log.1" when it
/// passes <see cref="MaxBytes"/>, so two small files at most. Safe from any thread (the save writer logs too).
/// A file that cannot be written is given up quietly: the log must never stop the game.
/// </summary>
public sealed class DataFolderLog : IDebugLog, IDisposable
{
    public const string FileName = "zizudaz.log";
    public const long MaxBytes = 256 * 1024;

    private readonly object gate = new();
    private readonly string path;
    private readonly bool toConsole;
    private StreamWriter? writer;
    private bool failed;

    public DataFolderLog(string folder, bool toConsole)
    {
        path = Path.Combine(folder, FileName);
        this.toConsole = toConsole;
        // Made at once, so that it is still there to append to if the folder turns read-only later.
        lock (gate)
        {
            try
            {
                Open();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
            }
        }
    }

    public void Log(string message)
    {
        if (toConsole) Console.Error.WriteLine(message);
    }

    public void LogWarning(string message) => Write("WARNING ", message);

    public void LogError(string message) => Write("ERROR ", message);

    private void Write(string level, string message)
    {
        if (toConsole) Console.Error.WriteLine(level + message);
        lock (gate)
        {
            if (failed) return;
            try
            {
                var file = Open();
                file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                if (level != "ERROR ") file.Write(level);
                file.WriteLine(message);
                file.Flush();
                if (file.BaseStream.Length > MaxBytes) RollOver();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                writer?.Dispose();
                writer = null;
                if (toConsole) Console.Error.WriteLine($"ERROR [Log] '{path}' cannot be written: {e.Message}");
            }
        }
    }

    private StreamWriter Open() =>
        writer ??= new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));

    private void RollOver()
    {
        writer!.Dispose();
        writer = null;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no new names (read-only, immutable) still lets the file itself start over.
            writer = new StreamWriter(new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
