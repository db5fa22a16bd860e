namespace VarnokLib.ServerLogProtocol;

/// <summary>How serious a line of the remote log is.</summary>
public enum LogLevel
{
    Log,
    Debug,
    Error,
    Exception,
}

/// <summary>The kinds of device that the log service tells apart.</summary>
public enum Platform
{
    Android,
    iOS,
    Editor,
    Standalone,
    Other,
}

/// <summary>One line of the remote log.</summary>
public struct LogMessage
{
    public DateTime Time;
    public string? Message;
    public string? Tag;
    public LogLevel Type;
    public Guid PlayerId;
    public string? PlayerIdString;
    public string? Game;
    public string? BuildVersion;
    public Platform Platform;
}

/// <summary>A batch of lines, as it is posted and as it is kept in the backup file.</summary>
public sealed class LogMessagesGroup
{
    public List<LogMessage> Messages = [];
}

/// <summary>The texts of the errors that the engine logged since the last post.</summary>
public sealed class LogErrorsPack
{
    public string? Game;
    public List<string> Errors = [];
}
