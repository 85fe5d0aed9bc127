/*
 * Formats every log call, whatever its level, and appends the text to a list that the caller owns
 * and reads.
 */
using Microsoft.Extensions.Logging;

namespace Flagstrife.Server.Tests.Hosting;

/// <summary>Writes down each line logged to it, from any thread.</summary>
public sealed class LineLog(List<string> lines) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // The list itself is the lock, so a reader on another thread must lock the same list.
        lock (lines)
            lines.Add(formatter(state, exception));
    }
}
