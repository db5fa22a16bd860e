using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varnok.Shared.Tests.Statistics;

/// <summary>A metrics service on loopback. It holds its port at once but refuses callers until it listens.</summary>
internal sealed class MetricsListener : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly ConcurrentQueue<Socket> _connections = [];

    public MetricsListener(IPEndPoint? address = null) => _socket.Bind(address ?? new(IPAddress.Loopback, 0));

    public IPEndPoint Address => (IPEndPoint)_socket.LocalEndPoint!;

    public ConcurrentQueue<string> Lines { get; } = [];

    public int ConnectionCount => _connections.Count;

    public void Listen(int backlog) => _socket.Listen(backlog);

    /// <summary>Accepts connections and collects their lines from now on.</summary>
    public void Serve()
    {
        Listen(backlog: 16);
        Task.Run(async () =>
        {
            while (true)
                _ = ReadAsync(await _socket.AcceptAsync());
        });
    }

    public void HangUp()
    {
        while (_connections.TryDequeue(out var connection))
        {
            connection.Shutdown(SocketShutdown.Both);
            connection.Dispose();
        }
    }

    public void Dispose()
    {
        _socket.Dispose();
        foreach (var connection in _connections)
            connection.Dispose();
    }

    private async Task ReadAsync(Socket connection)
    {
        // This reader leaves a byte-order mark in the text, where a comparison trips over it.
        using var reader = new StreamReader(new NetworkStream(connection), new UTF8Encoding(false), false);
        _connections.Enqueue(connection);
        while (await reader.ReadLineAsync() is { } line)
            Lines.Enqueue(line);
    }
}
