using Microsoft.Extensions.Logging;

namespace Vantri.Harness;

/// <summary>The log of a <see cref="World"/>: every line of every device and service, with its game time.</summary>
public sealed class Journal(Func<double> now) : ILoggerFactory
{
    public List<string> Lines { get; } = [];

    /// <summary>The lines of information and above, which the desktop's console shows.</summary>
    public List<string> Shown { get; } = [];

    public List<string> Errors { get; } = [];

    public void Write(string source, string text, LogLevel level = LogLevel.Information)
    {
        Lines.Add($"{now(),7:0.00} {source}: {text}");
        if (level >= LogLevel.Information) Shown.Add(Lines[^1]);
        if (level >= LogLevel.Error) Errors.Add(Lines[^1]);
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }

    sealed class Logger(Journal journal, string source) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure,
            Func<TState, Exception?, string> format) =>
            journal.Write(source, $"{format(state, failure)} {failure}".TrimEnd(), level);
    }
}
