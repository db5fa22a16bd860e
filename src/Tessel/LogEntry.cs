namespace Tessel;

/// <summary>How serious a log entry is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One entry of the log. Errors and exceptions carry a stack trace.</summary>
public sealed record LogEntry(LogSeverity Severity, string Message, string StackTrace = "")
{
    public bool IsError => Severity >= LogSeverity.Error;

    public override string ToString() => $"[{Severity}] {Message}{Environment.NewLine}{StackTrace}".TrimEnd();

    internal static LogEntry From(Exception exception)
    {
        var cause = exception.InnerException is { } inner ? $"{Environment.NewLine}Caused by {inner}" : "";
        return new LogEntry(
            LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause);
    }
}
