using System.Net;
using System.Net.Sockets;
using Tessel;
using Tessel.Hosting;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>A proxy on loopback that mistreats the bytes between the running game and its server.</summary>
/// <remarks>
/// It works on the game's thread and delays by the game's clock, so a seed brings the same mishaps in the same frames
/// however busy the machine is.
/// </remarks>
internal sealed class FaultyProxy : EngineSystem
{
    private const int PatienceMilliseconds = 60_000;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _clients = [];
    private readonly PriorityQueue<Action, double> _delayed = new();
    private readonly HashSet<int> _deliveredSerials = [];
    private Random _random = null!;
    private Tally _tally = null!;
    private int _calmCalls;

    /// <summary>Whether every new call is passed on unharmed.</summary>
    public bool HasStopped { get; set; }

    public bool IsHoldingBack => _delayed.Count > 0;

    /// <summary>Takes over the running engine's requests.</summary>
    public static FaultyProxy Install(Random random, Tally tally)
    {
        var proxy = Engine.GetSystem<FaultyProxy>();
        (proxy._random, proxy._tally) = (random, tally);
        proxy._listener.Start();
        ((HeadlessHost)Engine.Current.Host).HttpResponder = proxy.Carry;
        return proxy;
    }

    protected override void AfterInput()
    {
        while (_delayed.TryPeek(out _, out var dueSeconds) && dueSeconds <= Time.RealSeconds)
            _delayed.Dequeue()();
    }

    protected override void ShutDown()
    {
        _listener.Dispose();
        _clients.ForEach(client => client.Dispose());
    }

    private static byte[] Read(Socket socket, Func<byte[], bool> isComplete)
    {
        socket.ReceiveTimeout = PatienceMilliseconds;
        var buffer = new byte[64 * 1024];
        byte[] received = [];
        while (!isComplete(received) && socket.Receive(buffer) is > 0 and var count)
            received = [.. received, .. buffer.AsSpan(0, count)];
        return received;
    }

    private static Socket Deliver(Uri server, ReadOnlySpan<byte> request)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(server.Host, server.Port);
        socket.Send(request);
        return socket;
    }

    private static byte[] Exchange(Uri server, byte[] request)
    {
        using var socket = Deliver(server, request);
        return Read(socket, isComplete: _ => false);
    }

    private Task<HttpResponseMessage> Carry(HttpRequestMessage message, CancellationToken cancellation)
    {
        var server = message.RequestUri!;
        var body = message.Content!.ReadAsByteArrayAsync(cancellation).Result;
        message.RequestUri = new UriBuilder(server) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;

        // With a connection for each call, the end of an answer is the end of the stream.
        message.Headers.ConnectionClose = true;
        var transfer = HttpTransport.Send(message, cancellation);

        // Even a call that the client gives up on has opened its connection, and only this call may take it.
        var client = _listener.AcceptSocketAsync(CancellationToken.None).AsTask()
            .WaitAsync(TimeSpan.FromMilliseconds(PatienceMilliseconds), CancellationToken.None).Result;
        _clients.Add(client);
        var request = Read(client, received => received.AsSpan().EndsWith(body));

        var mishap = DrawMishap();
        _tally.Add($"calls with mishap {mishap}");
        switch (mishap)
        {
            case Mishap.None:
                Answer(Forward());
                break;
            case Mishap.RequestDropped:
                Answer([]);
                break;
            case Mishap.RequestSwallowed:
                break;
            case Mishap.RequestDelayed:
                Later(() =>
                {
                    if (cancellation.IsCancellationRequested)
                        _tally.Add("requests delivered after the client had given up");
                    Answer(Forward());
                });
                break;
            case Mishap.RequestCut:
                Deliver(server, Cut(request)).Dispose();
                Answer([]);
                break;
            case Mishap.RequestGarbled:
                Answer(Exchange(server, Garble(request, body.Length)));
                break;
            case Mishap.AnswerDropped:
                Forward();
                Answer([]);
                break;
            case Mishap.AnswerSwallowed:
                Forward();
                break;
            case Mishap.AnswerDelayed:
                var answer = Forward();
                Later(() => Answer(answer));
                break;
            case Mishap.AnswerCut:
                Answer(Cut(Forward()));
                break;
        }

        return transfer;

        byte[] Forward()
        {
            var serials = Calls.Open(body).Serials;
            _tally.Add("commands delivered again", serials.Count(serial => !_deliveredSerials.Add(serial)));
            return Exchange(server, request);
        }

        void Answer(byte[] bytes)
        {
            if (!cancellation.IsCancellationRequested)
                client.Send(bytes);
            client.Dispose();

            // A transfer that the client has given up on ends as well, so the wait is not cut short.
            var noticed = Task.WaitAny([transfer], PatienceMilliseconds, CancellationToken.None) == 0;
            Assert.True(noticed, "The client has not noticed the answer.");
        }
    }

    // Trouble comes in spells: the game reacts to the third failure in a row, and gets somewhere only in between.
    private Mishap DrawMishap()
    {
        if (HasStopped || --_calmCalls > 0)
            return Mishap.None;

        if (_random.OneIn(3))
            _calmCalls = _random.Next(2, 7);

        // Only a late request changes the order in which the server hears things, so it gets a larger share.
        return _random.OneIn(5) ? Mishap.RequestDelayed : _random.Pick(Enum.GetValues<Mishap>());
    }

    // Half the delays are longer than the client waits.
    private void Later(Action deed) => _delayed.Enqueue(deed, Time.RealSeconds + _random.NextDouble() * 30);

    private byte[] Cut(byte[] bytes) => bytes[.._random.Next(bytes.Length)];

    private byte[] Garble(byte[] request, int bodyLength)
    {
        var garbled = request.ToArray();
        if (_random.OneIn(4))
        {
            garbled[_random.Next("POST /api/".Length)] = (byte)'x';
            return garbled;
        }

        for (var at = _random.Next(bodyLength); at < bodyLength; at += _random.Next(1, bodyLength))
            garbled[^(at + 1)] ^= (byte)_random.Next(1, 256);
        return garbled;
    }
}
