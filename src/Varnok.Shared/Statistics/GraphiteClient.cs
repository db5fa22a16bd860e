using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging;
using Varnok.Shared.Util;

namespace ServerShared.Sources.Statistics;

/// <summary>Sends measurements, from any thread, to a Graphite service over its plaintext protocol.</summary>
/// <remarks>Sending never waits for a connection: lines queue up and go out with a later one.</remarks>
public sealed class GraphiteClient : StatsClient, IDisposable
{
    private const int MostQueuedLines = 50_000;
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    private readonly string _host;
    private readonly int _port;
    private readonly TimeProvider _clock;
    private readonly LimitedQueue<string> _messageQueue = new(MostQueuedLines);

    // Guards the three fields below it. It is never held while connecting or writing.
    private readonly Lock _sync = new();
    private volatile TcpClient? _client;
    private volatile bool connecting;
    private DateTime _retryTime = DateTime.MinValue;

    /// <summary>Starts connecting in the background.</summary>
    public GraphiteClient(string host, int port, TimeProvider? clock = null)
    {
        _host = host;
        _port = port;
        _clock = clock ?? TimeProvider.System;
        lock (_sync)
            StartConnecting();
    }

    private static ILogger Log => SharedLog.For<GraphiteClient>();

    public override void SendStat(string counter, object value, long ts)
    {
        // The service reads neither a decimal comma nor a typographic minus sign.
        var number = value is float single ? (double)single : value;
        var line = string.Create(CultureInfo.InvariantCulture, $"{counter} {number} {ts}");
        if (_client is null)
        {
            Log.LogWarning("Can't send stat {Line}. Client disposed", line);
            return;
        }

        var connection = GetUsableConnection();
        lock (_messageQueue)
        {
            if (connection is null || !TryWrite(connection, line))
                _messageQueue.Enqueue(line);
        }
    }

    /// <summary>Closes the connection for good. Lines that are still queued are never sent.</summary>
    public void Dispose()
    {
        lock (_sync)
        {
            _client?.Dispose();
            _client = null;
        }
    }

    // The service never sends anything, so a socket that is readable yet empty has been closed from the other end.
    // Connected alone notices that only after a line has been written into the void.
    private static bool IsOpen(Socket socket)
    {
        try
        {
            return socket.Connected && !(socket.Poll(TimeSpan.Zero, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static void WriteLine(NetworkStream stream, string line) =>
        stream.Write(Encoding.UTF8.GetBytes(line + "\n"));

    private TcpClient? GetUsableConnection()
    {
        lock (_sync)
        {
            if (_client is null || connecting)
                return null;
            if (IsOpen(_client.Client))
                return _client;

            if (_retryTime <= _clock.GetUtcNow().UtcDateTime)
                StartConnecting();
            return null;
        }
    }

    private void StartConnecting()
    {
        _client?.Dispose();
        var client = _client = new TcpClient();
        connecting = true;
        _retryTime = _clock.GetUtcNow().UtcDateTime + RetryInterval;
        Task.Run(() => ConnectAsync(client));
    }

    private async Task ConnectAsync(TcpClient client)
    {
        try
        {
            await client.ConnectAsync(_host, _port);
        }
        catch (Exception exception)
        {
            Log.LogWarning("{Host}:{Port} connection error: {Error}", _host, _port, exception.ToString());
        }
        finally
        {
            lock (_sync)
                connecting = false;
        }
    }

    private bool TryWrite(TcpClient connection, string line)
    {
        try
        {
            var stream = connection.GetStream();
            while (_messageQueue.TryPeek(out var queued))
            {
                WriteLine(stream, queued);
                _messageQueue.Dequeue();
            }

            WriteLine(stream, line);
            return true;
        }
        catch (Exception exception)
        {
            Log.LogWarning("Can't send stat. Error: {Error}", exception.ToString());
            return false;
        }
    }
}
