/*
 * Exercises HttpCall from three sides: a real loopback connection, transfers that never finish,
 * and addresses that cannot be requested. In each test a call is started first and then the
 * TestEngine is stepped or skipped forward, because a finished transfer becomes visible in the
 * call's state through a frame of the engine. The engine belongs to the test instance and is
 * disposed with it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessel.Net;
using Tessel.Testing;

namespace Tessel.Tests.Net;

public sealed class HttpCallTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public async Task APostedBodyIsAnsweredOverARealConnection()
    {
        // Port 0 lets the system pick a free port, and LocalEndpoint then supplies the
        // "address:port" text for the URL.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        var call = HttpCall.Post($"http://{listener.LocalEndpoint}/Sync", "ping\n"u8.ToArray());
        using var connection = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(connection.GetStream());
        Assert.Equal("POST /Sync HTTP/1.1", await reader.ReadLineAsync());
        // Skips the request headers up to the blank line, so that the next line read is the body.
        // The body's own newline lets ReadLineAsync return while the connection stays open.
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }
        Assert.Equal("ping", await reader.ReadLineAsync());
        Assert.False(call.IsDone);

        // Content-Length counts bytes: the two Cyrillic letters take two bytes each in UTF-8,
        // hence 4.
        connection.Client.Send(Encoding.UTF8.GetBytes("HTTP/1.1 503 Busy\r\nContent-Length: 4\r\n\r\nнё"));
        _engine.Step();

        Assert.Equal((HttpCallState.Answered, false), (call.State, call.IsSuccess));
        Assert.Equal((503, "Busy", "нё"), (call.StatusCode, call.StatusMessage, call.Text));
    }

    [Fact]
    public void AbortingAndTimingOutCancelTheTransfer()
    {
        var cancelled = 0;
        _engine.HttpPatience = TimeSpan.Zero;
        _engine.Host.HttpResponder = (_, cancellation) =>
        {
            // The returned task never completes, so cancellation is the one thing that can end
            // these transfers, and the counter shows that it reached both.
            cancellation.Register(() => cancelled++);
            return new TaskCompletionSource<HttpResponseMessage>().Task;
        };
        var aborted = HttpCall.Get("https://example.org/");
        var slow = HttpCall.Get("https://example.org/", timeoutSeconds: 3);

        aborted.Abort();
        // 2.9 seconds stay under the limit of 3; the further 0.2 bring the total to 3.1 and pass
        // it.
        _engine.Skip(2.9);
        Assert.False(slow.IsDone);
        _engine.Skip(0.2);

        Assert.Equal((HttpCallState.Aborted, HttpCallState.TimedOut), (aborted.State, slow.State));
        Assert.Equal(2, cancelled);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.org/")]
    public void ACallThatCannotBeMadeFailsWithoutThrowing(string address)
    {
        // No responder is set on the host here, so even the well-formed https address ends as
        // Failed.
        var call = HttpCall.Get(address);
        _engine.Step();

        Assert.Equal(HttpCallState.Failed, call.State);
        Assert.NotNull(call.Error);
    }
}
