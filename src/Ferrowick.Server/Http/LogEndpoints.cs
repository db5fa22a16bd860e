using Microsoft.Extensions.Logging;
using VarnokLib.ServerLogProtocol;

namespace Ferrowick.Server.Http;

/// <summary>The remote log service: writes what clients report to the server's log, within limits.</summary>
/// <remarks>
/// All of it is logged as information. Inside the game the two logs are one, and an error logged here would be
/// reported again, without end. Anyone can post here, so a post writes only so many lines of so many characters, and
/// all posts together only so many a minute. How many lines were dropped is written once the minute is over, with
/// the next post, so that the count itself cannot flood the log.
/// </remarks>
internal sealed class LogEndpoints(TimeProvider clock, ILogger logger)
{
    // A client posts all that it logged since its last post: a few lines, or a few hundred after a long time offline.
    public const int MaxLinesPerPost = 100;
    public const int MaxLinesPerMinute = 600;

    // Enough for a critical error with the start of its stack.
    public const int MaxLineLength = 2000;

    private readonly Lock _turn = new();
    private long _minute;
    private int _written;
    private int _dropped;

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

    private void Write<T>(List<T> lines, Func<T, string> format)
    {
        var (allowed, droppedBefore) = Allow(lines.Count);
        if (droppedBefore > 0)
            logger.LogWarning("Dropped {Count} lines that clients posted beyond the limits", droppedBefore);

        // Nor must anyone be able to forge further lines or steer a terminal.
        foreach (var line in lines.Take(allowed))
        {
            var text = Texts.Start(format(line), MaxLineLength);
            logger.LogInformation(
                "Client: {Line}", string.Concat(text.Select(character => char.IsControl(character) ? ' ' : character)));
        }
    }

    /// <returns>How many of the lines may be written, and how many an earlier minute dropped, if it is over.</returns>
    private (int Allowed, int DroppedBefore) Allow(int count)
    {
        lock (_turn)
        {
            var minute = clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMinute;
            var droppedBefore = 0;
            if (minute != _minute)
                (_minute, _written, droppedBefore, _dropped) = (minute, 0, _dropped, 0);

            var allowed = Math.Min(count, Math.Min(MaxLinesPerPost, MaxLinesPerMinute - _written));
            _written += allowed;
            _dropped += count - allowed;
            return (allowed, droppedBefore);
        }
    }
}
