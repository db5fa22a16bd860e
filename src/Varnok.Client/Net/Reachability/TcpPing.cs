using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace VarnokLib.NetworkUtils;

/// <summary>Measures how long a host takes to accept a connection.</summary>
public static class TcpPing
{
    public const int GiveUpMilliseconds = 5000;

    private const int Samples = 3;
    private const int PauseMilliseconds = 50;

    /// <summary>The mean of three connects, in milliseconds. It blocks, so it belongs on a worker thread.</summary>
    /// <returns>
    /// <see cref="int.MaxValue"/> for a host without an address, <see cref="GiveUpMilliseconds"/> for one that has
    /// not accepted three connections by then.
    /// </returns>
    public static int TcpPingServer(string host, int port = 80, CancellationToken cancellation = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(GiveUpMilliseconds);
        var samples = new List<int>();
        while (!deadline.IsCancellationRequested)
        {
            if (Resolve(host) is not { } address)
                return int.MaxValue;
            if (TimeConnect(new IPEndPoint(address, port), deadline.Token) is { } milliseconds)
                samples.Add(milliseconds);
            if (samples.Count == Samples)
                return samples.Sum() / Samples;

            Thread.Sleep(PauseMilliseconds);
        }

        return GiveUpMilliseconds;
    }

    private static IPAddress? Resolve(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault();
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private static int? TimeConnect(IPEndPoint endPoint, CancellationToken cancellation)
    {
        try
        {
            using var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            var stopwatch = Stopwatch.StartNew();

            // Only this form can be given up; a plain connect to a silent host takes minutes.
            socket.ConnectAsync(endPoint, cancellation).AsTask().GetAwaiter().GetResult();
            return (int)stopwatch.ElapsedMilliseconds;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return null;
        }
    }
}
