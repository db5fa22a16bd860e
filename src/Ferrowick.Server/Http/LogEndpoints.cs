using VarnokLib.ServerLogProtocol;

namespace Ferrowick.Server.Http;

/// <summary>The remote log service: writes what clients report to the server's log, within its limits.</summary>
/// <remarks>
/// All of it is logged as information. Inside the game the two logs are one, and an error logged here would be
/// reported again, without end. Anyone can post here, so a post writes only so many lines, and all posts share the
/// limits of what callers may write to the log.
/// </remarks>
internal sealed class LogEndpoints(CallerLog log)
{
    // A client posts all that it logged since its last post: a few lines, or a few hundred after a long time offline.
    public const int MaxLinesPerPost = 100;

    public byte[] WriteLines(byte[] body)
    {
        Write(JsonBody.Read<LogMessagesGroup>(body).Messages ?? [], line =>
            $"{line.Time:O} {line.Game} {line.BuildVersion} {line.Platform} {line.PlayerId} "
            + $"{line.Type} [{line.Tag}] {line.Message}");
        return [];
    }

    public byte[] WriteErrors(byte[] body)
    {
        var pack = JsonBody.Read<LogErrorsPack>(body);
        Write(pack.Errors ?? [], error => $"{pack.Game} Error {error}");
        return [];
    }

    private void Write<T>(List<T> lines, Func<T, string> format) => log.Information(
        lines.Take(MaxLinesPerPost).Select(line => "Client: " + format(line)),
        Math.Min(lines.Count, MaxLinesPerPost),
        lines.Count);
}
