/*
 * Acts as one game client towards the server's /Call address. SignIn must come first: it obtains
 * the player and session ids that Sign puts on later requests, and the profile from which Logic is
 * built. Play then runs a command on Logic, Batch packs commands with the serialized state and
 * signs them, and Post sends the bytes and unpacks the answer. Send joins Sign and Post for
 * requests without data.
 */
using System.Net;
using Ferrowick.Benchmarks.Logic;
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Benchmarks.Load;

/// <summary>One device of the load: it signs in, plays on its own copy of the rules and sends what it played.</summary>
internal sealed class LoadCaller(HttpClient http, string apiAddress, GameContent content, string deviceId)
{
    private byte[]? _playerId;
    private long _sessionId;

    /// <summary>
    /// Null until SignIn has finished, so Play and Batch cannot be used before it.
    /// </summary>
    public SharedLogicCore Logic { get; private set; } = null!;

    public async Task SignIn()
    {
        // This request goes out with a null player id and session 0, since the fields are filled
        // only from its answer.
        var (header, data) = await Send(new Request { InitRequest = new() });
        (_playerId, _sessionId) = (header.PlayerId, header.SessionId);
        Logic = new SharedLogicCore(Serializer.Deserialize<UserProfile>(data!)!, content.Definitions);
    }

    /// <summary>Runs the command here and returns it as the game would send it.</summary>
    public Command Play<TRecord>(TRecord record, long? timestamp = null)
    {
        // The serial number is read before Process runs, and is one past the last that Logic has
        // counted.
        var command = Command(Logic.CommandSerialNumber + 1, record, timestamp ?? DateTime.UtcNow.Ticks);
        Logic.Process<object>(command);
        return command;
    }

    /// <summary>
    /// Runs nothing on Logic and takes the serial from the caller, so a long batch can be numbered
    /// in advance without being played here.
    /// </summary>
    public static Command Command<TRecord>(int serial, TRecord record, long timestamp) =>
        new() { SerialNumber = serial, Timestamp = timestamp, SerializedCommandData = SampleCommands.Wrap(record) };

    /// <summary>The signed body of a batch, which can be sent again and again.</summary>
    public byte[] Batch(List<Command> commands, int hash) => Sign(
        new Request { ProcessCommandsBatchRequest = new() { hashCode = hash, CommandCount = commands.Count } },
        Serializer.Serialize(new CommandBatch { commandsList = commands }),
        Logic.SerializedState);

    /// <summary>
    /// Writes the ids and versions into the request it is given, replacing what was there. They
    /// must be set before the request is serialized, because the envelope carries it as bytes and
    /// the signature is added over the whole envelope.
    /// </summary>
    public byte[] Sign(Request request, byte[]? data = null, byte[]? state = null)
    {
        (request.UserId, request.DeviceUniqueId, request.SessionId) = (_playerId, deviceId, _sessionId);
        // The cast keeps the low 32 bits instead of throwing when the value exceeds int.MaxValue:
        // 0xFFFFFFFF would be sent as -1.
        request.SharedLogicVersion = unchecked((int)content.SharedConfig.SharedLogicCrc);
        request.DefsVersion = content.Pages.Version;
        var envelope = new DataCollection { Request = Serializer.Serialize(request), Data = data, State = state };
        return MessageCoder.AddSignature(Serializer.Serialize(envelope));
    }

    public Task<(Response Header, byte[]? Data)> Send(Request request) => Post(Sign(request));

    /// <exception cref="HttpRequestException">The answer's status is not 200.</exception>
    public async Task<(Response Header, byte[]? Data)> Post(byte[] body, CancellationToken stop = default)
    {
        var (status, answer) = await PostRaw(http, apiAddress + "/Call", body, stop);
        // The status is checked before the body is read as an envelope. A refusal given in the
        // header's ResponseCode does not throw here, so callers have to look at it themselves.
        if (status != HttpStatusCode.OK)
            throw new HttpRequestException($"The server answered {(int)status}.", null, status);
        var envelope = Serializer.Deserialize<DataCollection>(answer)!;
        return (Serializer.Deserialize<Response>(envelope.Response!)!, envelope.Data);
    }

    /// <summary>
    /// Hands back any status without throwing, which lets a caller count refusals, but a failed
    /// connection or a cancellation still throws.
    /// </summary>
    public static async Task<(HttpStatusCode Status, byte[] Body)> PostRaw(
        HttpClient http, string address, byte[] body, CancellationToken stop = default)
    {
        using var response = await http.PostAsync(address, new ByteArrayContent(body), stop);
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync(stop));
    }
}
