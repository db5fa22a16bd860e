/*
 * Hands out loggers that drop anything below Information, put their source before the text and
 * pass it to the engine's log at one of three levels.
 */
using Microsoft.Extensions.Logging;
using Tessel;

namespace Ferrowick.Desktop;

/// <summary>Routes what the shared code and the embedded server log into the engine's log.</summary>
internal sealed class EngineLoggerFactory : ILoggerFactory
{
    /// <summary>
    /// Keeps the part after the last dot: "A.B.GameServer" gives "GameServer". With no dot the
    /// index is -1, so the whole name stays.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => new Logger(categoryName[(categoryName.LastIndexOf('.') + 1)..]);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }

    private sealed class Logger(string source) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// None ranks above Critical, so a lower bound alone would let it through.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Information and not LogLevel.None;

        void ILogger.Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            if (!IsEnabled(logLevel))
                return;

            // Without an exception the text would end in a space, hence the trim.
            var text = $"{source}: {format(state, error)} {error}".TrimEnd();
            if (logLevel == LogLevel.Information)
                Log.Info(text);
            else if (logLevel == LogLevel.Warning)
                Log.Warning(text);
            else
                Log.Error(text);
        }
    }
}
