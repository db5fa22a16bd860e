using Microsoft.Extensions.Logging;

namespace Ferrowick.Server;

/// <summary>The one way into the server's log for what callers cause: their refusals, failures and reports.</summary>
/// <remarks>
/// Anyone can make the server refuse a call, signed or not, as often as a connection lets them, so this writes at most
/// <see cref="MaxLines"/> lines in any span of <see cref="Window"/>, wherever it starts, each one line of at most
/// <see cref="MaxLineLength"/> characters. The lines left out are counted, and the count is written at most once a
/// window, a window after the first of them, with the next line that may be written, so that it cannot flood the log
/// itself.
/// <para>
/// The SDK's rate limiters do not serve here: they replenish by the machine's own timer, not by the server's clock,
/// and a window that they refill whole lets twice the limit through in a span that straddles two windows.
/// </para>
/// </remarks>
internal sealed class CallerLog(TimeProvider clock, ILogger logger)
{
    public const int MaxLines = 600;

    // Enough for a critical error with the start of its stack.
    public const int MaxLineLength = 2000;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Lock _turn = new();

    // When each of the last lines was written, the oldest at _next: a line may follow once that one is a window old.
    private readonly long[] _written = Enumerable.Repeat(long.MinValue, MaxLines).ToArray();
    private int _next;
    private long _leftOut;

    // The count of the lines left out waits a window after the first of them, and a window after the last count.
    private long _countDue;

    public void Information(string line) => Write(LogLevel.Information, [line], 1, 1);

    /// <summary>For what went wrong on the server's side while it answered, with the error's stack.</summary>
    public void Error(string line, Exception error) => Write(LogLevel.Error, [$"{line} {error}"], 1, 1);

    /// <summary>Writes the first of the lines that the limit lets through, and counts the rest as left out.</summary>
    /// <param name="lines">Made only as far as they are written, so that lines left out cost nothing.</param>
    /// <param name="offered">How many there are.</param>
    /// <param name="asked">How many lines the caller asked for, of which these are the first.</param>
    public void Information(IEnumerable<string> lines, int offered, int asked) =>
        Write(LogLevel.Information, lines, offered, asked);

    private void Write(LogLevel level, IEnumerable<string> lines, int offered, int asked)
    {
        var allowed = Allow(offered, asked, out var leftOutBefore);
        if (leftOutBefore > 0)
            Emit(LogLevel.Warning, $"Left out {leftOutBefore} lines that callers caused beyond the log's limits");
        foreach (var line in lines.Take(allowed))
            Emit(level, line);
    }

    // No one must be able to forge further lines or steer a terminal either.
    private void Emit(LogLevel level, string line)
    {
        var text = Texts.Start(line, MaxLineLength);
        logger.Log(level, "{Line}", string.Concat(text.Select(letter => char.IsControl(letter) ? ' ' : letter)));
    }

    /// <returns>
    /// How many of the lines may be written; <paramref name="leftOutBefore"/> is the count of those left out before,
    /// if it is due, which takes the first place.
    /// </returns>
    private int Allow(int count, int asked, out long leftOutBefore)
    {
        lock (_turn)
        {
            var now = clock.GetUtcNow().UtcTicks;
            leftOutBefore = 0;
            if (_leftOut > 0 && now >= _countDue && Take(now))
                (leftOutBefore, _leftOut, _countDue) = (_leftOut, 0, now + Window.Ticks);

            var allowed = 0;
            while (allowed < count && Take(now))
                allowed++;
            if (_leftOut == 0 && asked > allowed)
                _countDue = Math.Max(_countDue, now + Window.Ticks);
            _leftOut += asked - allowed;
            return allowed;
        }
    }

    // Takes the place of the oldest of the last lines if that one is a window old, so that no window holds more.
    private bool Take(long now)
    {
        if (_written[_next] > now - Window.Ticks)
            return false;
        _written[_next] = now;
        _next = (_next + 1) % MaxLines;
        return true;
    }
}
