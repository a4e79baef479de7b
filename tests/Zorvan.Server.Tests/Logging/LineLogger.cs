using Microsoft.Extensions.Logging;

namespace Zorvan.Server.Tests.Logging;

/// <summary>Keeps each line logged, with its level and whether an exception (a stack trace) came with it.</summary>
public sealed class LineLogger<T> : ILogger<T>
{
    public List<(LogLevel Level, string Text, bool WithTrace)> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Add((logLevel, formatter(state, exception), exception is not null));
}
