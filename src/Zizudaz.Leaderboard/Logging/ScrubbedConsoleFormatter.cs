/*
 * Writes each log entry as one line, followed by the exception text if there is one, passing the
 * message through LogScrubber. LeaderboardApp registers it and selects it by FormatterName after
 * clearing the other providers.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Zizudaz.Leaderboard.Logging;

/// <summary>Console lines as "time level category: message", with every query string scrubbed.</summary>
public sealed class ScrubbedConsoleFormatter : ConsoleFormatter
{
    public const string FormatterName = "scrubbed";

    public ScrubbedConsoleFormatter() : base(FormatterName) { }

    public override void Write<TState>(in LogEntry<TState> logEntry, IExternalScopeProvider? scopeProvider,
        TextWriter textWriter)
    {
        string message = logEntry.Formatter(logEntry.State, logEntry.Exception);
        // Joined before scrubbing, so a request target quoted in the exception is cut as well.
        if (logEntry.Exception != null) message += Environment.NewLine + logEntry.Exception;
        // The time is UTC and carries no date.
        textWriter.Write(DateTime.UtcNow.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        textWriter.Write(' ');
        textWriter.Write(Level(logEntry.LogLevel));
        textWriter.Write(' ');
        textWriter.Write(logEntry.Category);
        textWriter.Write(": ");
        textWriter.WriteLine(LogScrubber.Scrub(message));
    }

    /// <summary>
    /// Critical falls to the last arm, as does any value not listed.
    /// </summary>
    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };
}
