using System.Net;
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Tests.Support;

/// <summary>One device that speaks the protocol by hand, and so can also speak it wrongly.</summary>
public sealed class Caller(string apiAddress, string? deviceId)
{
    // No connection is kept, as it could be to a server that a test has stopped since.
    public static HttpClient Http { get; } =
        new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    public string ApiAddress { get; set; } = apiAddress;

    public byte[]? PlayerId { get; set; }

    public long SessionId { get; set; }

    /// <summary>What the device marks each of its calls with, as the game marks all attempts at one sign-in.</summary>
    public string? IdempotencyKey { get; set; }

    public int DefinitionsVersion { get; set; } = ServerTest.Content.Pages.Version;

    public uint LogicChecksum { get; set; } = ServerTest.Content.SharedConfig.SharedLogicCrc;

    /// <summary>The device's own rules engine, over the profile of its last sign-in.</summary>
    public SharedLogicCore Logic { get; private set; } = null!;

    public static SharedLogicCore Load(byte[]? profile) =>
        new(Serializer.Deserialize<UserProfile>(profile!)!, ServerTest.Content.Definitions);

    public async Task<Answer> Init()
    {
        var answer = (await Send(new Request { InitRequest = new() })).AssertOk();
        (PlayerId, SessionId, Logic) = (answer.Header.PlayerId, answer.Header.SessionId, Load(answer.Data));
        return answer;
    }

    /// <summary>Runs a command on the device and returns it as it would be sent.</summary>
    public Command Play<TRecord>(TRecord record)
    {
        var command = new Command
        {
            SerialNumber = Logic.CommandSerialNumber + 1,
            Timestamp = DateTime.UnixEpoch.AddMinutes(Logic.CommandSerialNumber).Ticks,
            SerializedCommandData = Serializer.Serialize(new CommandContainer
            {
                CommandId = CommandCode.CodeByName(typeof(TRecord).Name),
                CommandData = Serializer.Serialize(record),
            }),
        };
        Logic.Process<object>(command);
        return command;
    }

    public Task<Answer> SendBatch(List<Command> commands, int? hash = null, byte[]? state = null) =>
        Post(MessageCoder.AddSignature(BatchEnvelope(commands, hash, state)));

    public byte[] BatchEnvelope(List<Command> commands, int? hash = null, byte[]? state = null) => Envelope(
        new Request { ProcessCommandsBatchRequest = new() { hashCode = hash ?? Logic.GetStateControlHash() } },
        Serializer.Serialize(new CommandBatch { commandsList = commands }),
        state);

    public Task<Answer> Register(double score, string? name, string? board = "mainLeaderboard", string socialId = "") =>
        Send(new Request
        {
            LeaderboardRegisterRecord = new() { Type = board, Score = score, Name = name, FacebookId = socialId },
        });

    /// <summary>The rows that answer the request, each as its rank, name and score.</summary>
    public async Task<string> Rows(Request request) => string.Join(
        ", ",
        (await Send(request)).Read<LeaderboardGetRankTopResponse>().Records!
            .Select(row => $"{row.Rank} {row.Name} {row.Score}"));

    public Task<Answer> Send(Request request, byte[]? data = null) =>
        Post(MessageCoder.AddSignature(Envelope(request, data)));

    public byte[] Envelope(Request request, byte[]? data = null, byte[]? state = null)
    {
        (request.UserId, request.DeviceUniqueId, request.SessionId) = (PlayerId, deviceId, SessionId);
        (request.SharedLogicVersion, request.DefsVersion) = (unchecked((int)LogicChecksum), DefinitionsVersion);
        var header = Serializer.Serialize(request);
        return Serializer.Serialize(new DataCollection { Request = header, Data = data, State = state });
    }

    public async Task<Answer> Post(byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, ApiAddress + "/AnyMethod")
        {
            Content = new ByteArrayContent(body),
        };
        if (IdempotencyKey is not null)
            request.Headers.Add("Idempotency-Key", IdempotencyKey);
        using var response = await Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var envelope = Serializer.Deserialize<DataCollection>(await response.Content.ReadAsByteArrayAsync())!;
        var header = Serializer.Deserialize<Response>(envelope.Response!)!;
        Assert.Null(header.ServerStackTrace);
        Assert.DoesNotContain("   at ", header.DebugInfo ?? "");
        return new Answer(header, envelope.Data);
    }
}
