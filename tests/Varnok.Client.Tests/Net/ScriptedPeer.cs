using System.Net;
using S;
using Tessel.Testing;
using VarnokLib.ServerShared;
using VarnokLib.UniversalSerializer;

namespace Varnok.Client.Tests.Net;

/// <summary>Stands for the network: records each HTTP request and lets it hang until the test answers.</summary>
public sealed class ScriptedPeer
{
    public static readonly DateTime ServerTime = new(2031, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly TestEngine _engine;

    public ScriptedPeer(TestEngine engine)
    {
        _engine = engine;
        engine.HttpPatience = TimeSpan.Zero;
        engine.Host.HttpResponder = (request, cancellation) =>
        {
            var body = new MemoryStream();
            request.Content?.CopyTo(body, null, cancellation);
            Calls.Add(new Call($"{request.RequestUri}", body.ToArray(), engine.Host.ElapsedSeconds, cancellation));
            return Calls[^1].Answer.Task;
        };
    }

    public List<Call> Calls { get; } = [];

    /// <summary>Steps until a request waits for its answer, and returns the oldest such.</summary>
    public Call Next(double withinSeconds = 30)
    {
        _engine.RunUntil(() => Calls.Exists(call => call.IsOpen), withinSeconds);
        return Calls.First(call => call.IsOpen);
    }

    /// <summary>Answers the next request with a header, by default at <see cref="ServerTime"/>.</summary>
    public Call Answer(Response response, byte[]? data = null)
    {
        if (response.Timestamp == 0)
            response.Timestamp = ServerTime.Ticks;
        var envelope = new DataCollection { Response = Serializer.Serialize(response), Data = data };
        return AnswerRaw(Serializer.Serialize(envelope));
    }

    public Call Answer(ResponseCode code = ResponseCode.OK) => Answer(new Response { ResponseCode = code });

    /// <summary>Answers the next request with OK and a reply record.</summary>
    public Call Reply<T>(T record) =>
        Answer(new Response { ResponseCode = ResponseCode.OK }, Serializer.Serialize(record));

    public Call AnswerRaw(byte[] body, HttpStatusCode status = HttpStatusCode.OK) =>
        End(answer => answer.SetResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) }));

    /// <summary>Lets the next requests fail as if nobody were listening.</summary>
    public void Refuse(int times = 1)
    {
        for (var i = 0; i < times; i++)
            End(answer => answer.SetException(new HttpRequestException("Refused.")));
    }

    private Call End(Action<TaskCompletionSource<HttpResponseMessage>> end)
    {
        var call = Next();
        end(call.Answer);
        _engine.Step();
        return call;
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Call(string Address, byte[] Body, double Seconds, CancellationToken Cancellation)
    {
        public TaskCompletionSource<HttpResponseMessage> Answer { get; } = new();

        public bool IsOpen => !Answer.Task.IsCompleted && !Cancellation.IsCancellationRequested;

        public string Method => Address[(Address.LastIndexOf('/') + 1)..];

        public DataCollection Envelope => Serializer.Deserialize<DataCollection>(MessageCoder.GetData(Body))!;

        public Request Header => Serializer.Deserialize<Request>(Envelope.Request!)!;
    }
}
