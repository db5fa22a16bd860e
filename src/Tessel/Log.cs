using System.Runtime.CompilerServices;

namespace Tessel;

/// <summary>The engine's log. It works from any thread, with or without a running engine.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool _isDelivering;

    /// <summary>The log's stream: raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) =>
        Write(new LogEntry(LogSeverity.Error, message, new System.Diagnostics.StackTrace(1, true).ToString()));

    public static void Exception(Exception exception) => Write(LogEntry.From(exception));

    public static void Write(LogEntry entry)
    {
        // A listener that logs would otherwise feed itself for ever.
        if (_isDelivering)
            return;

        _isDelivering = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception exception)
            {
                ReportFailed(exception);
            }
        }

        _isDelivering = false;
    }

    // Out of line, so that compiling the delivery again, optimised, does not load the console.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReportFailed(Exception exception) => Console.Error.WriteLine($"A log listener failed: {exception}");
}
