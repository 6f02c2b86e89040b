/*
 * Collects log lines in memory so that tests can read them while services still write. Each logger
 * made here shares the factory's one queue, so lines of all categories stand together in the order
 * they arrived.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vantri.Tests;

/// <summary>Keeps what services running on other threads log, with its level.</summary>
sealed class LogLines : ILoggerFactory
{
    readonly ConcurrentQueue<(LogLevel Level, string Text)> lines = new();

    /// <summary>
    /// Each read copies the queue, so a caller can go through the list while other threads add
    /// lines.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Written => [.. lines];

    /// <summary>The sum of the counts that begin the lines that end so.</summary>
    public long Counted(string ending) => Written.Where(line => line.Text.EndsWith(ending, StringComparison.Ordinal))
        .Sum(line => long.Parse(line.Text.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));

    public ILogger CreateLogger(string categoryName) => new Logger(lines);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }

    sealed class Logger(ConcurrentQueue<(LogLevel, string)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        /// <summary>
        /// An exception follows the message after a space, which TrimEnd removes when there is
        /// none.
        /// </summary>
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure,
            Func<TState, Exception?, string> format) => lines.Enqueue((level, $"{format(state, failure)} {failure}".TrimEnd()));
    }
}
