/*
 * Checks how the mediator offers friends and loads their pictures over real HTTP. The constructor
 * starts a small server on a background task and points the configured base address at it. The
 * server notes each requested path in a queue and sends back the bytes held in a field, which a
 * test may replace before it loads anything. Tests advance the engine to let the mediator's
 * routines run.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessel.Graphics;
using Tessel.Testing;
using Tessel.UI;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Leaderboard;

namespace Varnok.Client.Tests.Leaderboards;

/// <summary>The base mediator against a picture server on loopback.</summary>
public sealed class SocialNetworkMediatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; the base address
    /// is therefore built later.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by the server task while the test thread reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _askedPaths = new();
    private readonly LeaderboardToSocialNetworkMediator _mediator;
    /// <summary>
    /// The width of 3 lets a test recognise this picture among the avatars.
    /// </summary>
    private byte[] _answer = Texture.FromDrawing(3, 2, canvas => canvas.Clear(Color.White)).EncodePng();

    public SocialNetworkMediatorTests()
    {
        _listener.Start();
        _ = Task.Run(Serve);
        ContainerHolder.Container.RegisterInstance(
            new Config { SocialPictureBaseURL = $"http://{_listener.LocalEndpoint}/people/" });
        _mediator = _engine.Add<LeaderboardToSocialNetworkMediator>();
    }

    [FreshFact]
    public void AfterThreeSecondsThereAreFourFriendsWhosePicturesLoad()
    {
        var timesReady = 0;
        _mediator.OnDataReady += () => timesReady++;
        // Just short of the three seconds; the half second that follows crosses them and leaves
        // time for the pictures to load.
        _engine.RunFor(2.9);
        Assert.False(_mediator.IsDataReady);

        _engine.RunFor(0.5);

        Assert.Equal((true, 1, 4), (_mediator.IsDataReady, timesReady, _mediator.Friends.Count));
        Assert.All(_mediator.Friends, friend =>
        {
            Assert.Equal(("Test FriendName #" + friend.Uid, 3), (friend.Name, friend.Avatar?.Width));
            Assert.Contains($"/people/{friend.Uid}/picture?type=square", _askedPaths);
        });
    }

    /// <summary>
    /// Escaping turns slashes, question marks and hashes into plain text but leaves dots as they
    /// are, and ".." as a path segment would climb out of the folder. So that id and the empty one
    /// must cause no request at all, which a null path stands for.
    /// </summary>
    [FreshTheory]
    [InlineData("../a b?c#d%", "/people/..%2Fa%20b%3Fc%23d%25/picture?type=square")]
    [InlineData("..", null)]
    [InlineData("", null)]
    public void ASocialIdCannotLeaveItsPlaceInTheAddress(string socialId, string? path)
    {
        var image = _engine.AddCanvas().AddChild<RawImage>("Avatar");

        _mediator.StartRoutine(_mediator.LoadUserImage(socialId, image));
        _engine.Step(3);

        Assert.Equal(path, _askedPaths.SingleOrDefault());
        Assert.Equal(path is not null, image.Texture is not null);
    }

    [FreshFact]
    public void AnAnswerThatIsNoPictureLeavesTheAvatar()
    {
        // The status stays 200, so only decoding the body can reveal that it is no picture.
        _answer = "Not found"u8.ToArray();
        var friend = new SocialNetworkFriend { Avatar = Texture.White };

        _mediator.StartRoutine(_mediator.LoadUserImage("7", friend));
        _engine.Step(3);

        Assert.Single(_askedPaths);
        Assert.Same(Texture.White, friend.Avatar);
    }

    public void Dispose()
    {
        _listener.Dispose();
        _engine.Dispose();
    }

    // Ends with an exception when the listener is closed.
    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            // The request line reads like "GET /path HTTP/1.1", so the second word is the path.
            _askedPaths.Enqueue((await reader.ReadLineAsync())!.Split(' ')[1]);
            // Reads the remaining headers up to the blank line before answering.
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;

            // Each connection serves one request, and the header tells the client not to reuse it.
            var head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {_answer.Length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(_answer).ToArray());
        }
    }
}
