/*
 * Tests the metrics client against a real TCP listener on loopback. The client's retry pause runs
 * on a ManualClock, while its network work runs in real time, so tests move the clock for the
 * first and poll or sleep for the second. Lines are numbered through _sentCount, which lets a test
 * compare what the listener heard with the full range sent and so detect loss, repetition or
 * disorder. The log factory is process-wide: the constructor replaces it and Dispose puts it back.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging;
using ServerShared.Sources.Statistics;
using Varnok.Shared.Tests.Records;
using Varnok.Shared.Util;
using Varnok.Testing;
using VarnokLib.ServerShared;

namespace Varnok.Shared.Tests.Statistics;

[Collection(nameof(ProcessWideState))]
public sealed class GraphiteClientTests : IDisposable
{
    private readonly ILoggerFactory _originalLog = SharedLog.Factory;
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Its port is reserved from the start, but callers are refused until Serve or Listen is
    /// called.
    /// </summary>
    private readonly MetricsListener _service = new();
    private readonly ManualClock _clock = new();
    /// <summary>
    /// The number of lines sent so far, and thus the number that the next line will carry.
    /// </summary>
    private int _sentCount;

    public GraphiteClientTests() => SharedLog.Factory = _log;

    public void Dispose()
    {
        _service.Dispose();
        SharedLog.Factory = _originalLog;
    }

    [Fact]
    public void LinesAreTheSameInEveryCulture()
    {
        _service.Serve();
        using var client = NewClient();
        SendUntilHeard(client);

        Cultures.InEach(() =>
        {
            // The numbered lines that brought the connection up have all arrived by now, so none
            // can turn up among the five below.
            _service.Lines.Clear();
            // The float 0.1f is widened to double, which exposes its rounding error as
            // 0.10000000149011612; 0.5 and -1.25 are exact in binary.
            foreach (var value in (object[])[0.5f, 0.1f, -1.25, 2.5m, -3])
                client.SendStat("größe", value, 9);

            WaitUntil(() => _service.Lines.Count == 5);
            Assert.Equal(
                ["größe 0.5 9", "größe 0.10000000149011612 9", "größe -1.25 9", "größe 2.5 9", "größe -3 9"],
                _service.Lines);
        });
    }

    [Fact]
    public void ALostConnectionIsRegainedAfterTenSecondsAndNoLineIsLost()
    {
        _service.Serve();
        using var client = NewClient();
        SendUntilHeard(client);

        _service.HangUp();
        // Just short of the ten seconds. The sleeps give the client real time in which a premature
        // reconnection would show up in ConnectionCount.
        _clock.Now += TimeSpan.FromSeconds(9.9);
        Thread.Sleep(100);
        SendNext(client);
        Thread.Sleep(100);
        Assert.Equal(0, _service.ConnectionCount);

        _clock.Now += TimeSpan.FromSeconds(0.1);
        SendUntilHeard(client);
        // The line sent during the outage is included, and the order has to hold across both
        // connections.
        Assert.Equal(Enumerable.Range(0, _sentCount).Select(LineOf), _service.Lines);
    }

    [Fact]
    public void AFullQueueLosesItsOldestLines()
    {
        using var client = NewClient();
        // Once the first attempt has failed, the clock stands still, so no retry can drain the
        // queue while it is being filled.
        WaitUntil(() => _log.Has($"127.0.0.1:{_service.Address.Port} connection error: "));
        while (_sentCount < 50_100)
            SendNext(client);

        _service.Serve();
        _clock.Now += TimeSpan.FromSeconds(10);
        SendUntilHeard(client);

        // Each line that was sent while the connection came up pushed one more out of the queue.
        var heardCount = _service.Lines.Count;
        Assert.InRange(heardCount, 50_001, _sentCount - 101);
        // The survivors are the newest lines without a gap: with 50,102 sent and 50,001 heard, the
        // first is number 101.
        Assert.Equal(Enumerable.Range(_sentCount - heardCount, heardCount).Select(LineOf), _service.Lines);
    }

    [Fact]
    public void SendingReturnsWhileTheConnectionAttemptHangs()
    {
        // With the listener's backlog full, a further caller is neither accepted nor refused.
        _service.Listen(backlog: 1);
        using TcpClient first = new(), second = new();
        first.Connect(_service.Address);
        second.Connect(_service.Address);

        using var client = NewClient();
        Thread.Sleep(100);
        SendNext(client);
        // An error here would mean that the attempt was refused rather than left hanging, and the
        // test would prove nothing.
        Assert.False(_log.Has("connection error"));

        // Accepting the two waiting callers frees the backlog, so the client's attempt can
        // complete and deliver what was queued meanwhile.
        _service.Serve();
        SendUntilHeard(client);
        Assert.Equal(LineOf(0), _service.Lines.First());
    }

    [Fact]
    public void ConcurrentSendersNeverInterleave()
    {
        _service.Serve();
        using var client = NewClient();
        Parallel.For(0, 2000, _ => SendNext(client));
        SendUntilHeard(client);

        // Threads may send in any order, so both sides are sorted; a torn, lost or doubled line
        // would still differ.
        Assert.Equal(Enumerable.Range(0, _sentCount).Select(LineOf).Order(), _service.Lines.Order());
    }

    [Fact]
    public void ADisposedClientDropsLinesWithAWarning()
    {
        var client = NewClient();
        client.Dispose();
        SendNext(client);

        Assert.True(_log.Has("Can't send stat n 0 0. Client disposed"));
    }

    [Fact]
    public void TheProcessClientPrefixesItsNamesAndTakesItsHostFromTheEnvironment()
    {
        // The port is fixed, so test runs side by side each take a loopback address of their own. A Mac has one.
        var host = OperatingSystem.IsMacOS()
            ? IPAddress.Loopback
            : new IPAddress([127, 1, (byte)(Environment.ProcessId >> 8), (byte)Environment.ProcessId]);
        using var service = new MetricsListener(new IPEndPoint(host, 2003));
        service.Serve();
        Environment.SetEnvironmentVariable(VarnokStatsClient.HostVariable, host.ToString());
        var client = VarnokStatsClient.Create("quiz");
        // The host must have been read by the time Create returns, so the variable can be cleared
        // before it affects anything else.
        Environment.SetEnvironmentVariable(VarnokStatsClient.HostVariable, null);
        // This client stamps lines with the system time, so the test can only bracket the stamp
        // between two readings.
        var startSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        WaitUntil(() => !service.Lines.IsEmpty, () => client.SendStat("players", 12));

        var parts = service.Lines.First().Split(' ');
        var checksum = Crc32.Compute(Encoding.UTF8.GetBytes(Environment.CurrentDirectory));
        Assert.Equal([$"quiz.{Environment.MachineName}.h{checksum}.players", "12"], parts[..2]);
        var sentSeconds = long.Parse(parts[2], CultureInfo.InvariantCulture);
        Assert.InRange(sentSeconds, startSeconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    private static string LineOf(int number) => $"n {number} 0";

    /// <summary>
    /// Polls for up to 300 rounds of 100 ms, about 30 seconds, and runs the nudge before each
    /// round.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, Action? nudge = null)
    {
        for (var attempt = 0; attempt < 300; attempt++)
        {
            nudge?.Invoke();
            if (SpinWait.SpinUntil(condition, millisecondsTimeout: 100))
                return;
        }

        Assert.Fail("Waited in vain.");
    }

    private GraphiteClient NewClient() => new("127.0.0.1", _service.Address.Port, _clock);

    /// <summary>
    /// The atomic increment gives each concurrent caller its own number, starting at 0.
    /// </summary>
    private void SendNext(GraphiteClient client) => client.SendStat("n", Interlocked.Increment(ref _sentCount) - 1, 0);

    // Queued lines leave only with a later one.
    private void SendUntilHeard(GraphiteClient client) =>
        WaitUntil(() => _service.Lines.Contains(LineOf(_sentCount - 1)), () => SendNext(client));
}
