using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Varnok.Testing;

/// <summary>A log that can be read, from any thread. As a factory it hands out itself.</summary>
public sealed class RecordingLog : ILogger, ILoggerFactory
{
    /// <summary>All that is less than an error.</summary>
    public ConcurrentQueue<string> Lines { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public bool Has(string fragment) => Lines.Concat(Errors).Any(line => line.Contains(fragment));

    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        (level >= LogLevel.Error ? Errors : Lines).Enqueue(format(state, exception) + exception);

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    ILogger ILoggerFactory.CreateLogger(string category) => this;

    void ILoggerFactory.AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    void IDisposable.Dispose()
    {
    }
}
