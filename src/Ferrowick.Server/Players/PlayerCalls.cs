using System.Security.Cryptography;
using System.Text;
using Ferrowick.Server.Api;
using MessagePack;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Players;

/// <summary>Opens sessions, and replays the players' commands on their stored profiles.</summary>
internal sealed class PlayerCalls(
    PlayerStore store, GameContent content, bool takesDevelopmentCommands, ILogger logger)
{
    // Honest play stays far below this. Without a limit, one player could make every replay slower than the last.
    private const int MaxProfileBytes = 256 * 1024;

    public Reply OpenSession(string? deviceId, string? idempotencyKey)
    {
        if (string.IsNullOrEmpty(deviceId))
            return Reply.Refuse(ResponseCode.INCOMPLETE_REQUEST, "The device id is missing.");

        // Passing through the rules gives a state to each module that has none yet.
        var logic = store.FindByDevice(deviceId) is { } known ? Load(known.Profile) : CreateProfile();
        var sessionId = CreateSessionId(deviceId, idempotencyKey);
        var player = store.StartSession(deviceId, logic.PlayerId.ToByteArray(), sessionId, logic.SerializedState);
        var header = new Response
        {
            ResponseCode = ResponseCode.OK,
            PlayerId = player.Id,
            ShortId = player.ShortId,
            SessionId = sessionId,
        };
        return new Reply(header, player.Profile);
    }

    /// <summary>Runs the call for the request's player, if the request is from that player's latest session.</summary>
    public Reply InSession(Request request, Func<Player, Reply> call)
    {
        if (store.FindInSession(request.UserId, request.SessionId) is { } player)
            return call(player);

        // Player ids are public, so the profile goes only to the device that could ask for it anyway.
        var owner = request.DeviceUniqueId is { } deviceId ? store.FindByDevice(deviceId) : null;
        return Reply.Refuse(ResponseCode.WRONG_SESSION, profile: owner?.Profile);
    }

    public Reply ApplyBatch(Player player, int clientHash, DataCollection envelope)
    {
        var commands = Payload.Read<CommandBatch>(envelope.Data).commandsList;
        if (commands is null || commands.Any(command => command?.SerializedCommandData is null))
            throw Payload.Wrong("A command is missing.");
        if (!takesDevelopmentCommands && commands.Any(IsDevelopmentOnly))
        {
            const string Reason = "Development commands are taken only by a server started with --dev.";
            return Reply.Refuse(ResponseCode.UNSUPPORTED_COMMANDS, Reason, player.Profile);
        }

        var logic = Load(player.Profile);
        var storedSerialNumber = logic.CommandSerialNumber;
        try
        {
            logic.ApplyCommands(commands);
        }
        catch (Exception error)
        {
            logger.LogInformation(error, "A batch of player {ShortId} cannot be replayed.", player.ShortId);
            return Reply.Refuse(CodeFor(error), (error as SharedLogicException)?.Message, player.Profile);
        }

        // A batch sent again after a lost answer carries the hash of a state that may be long past.
        if (logic.CommandSerialNumber == storedSerialNumber)
            return Reply.Ok();

        if (logic.GetStateControlHash() != clientHash)
        {
            var mismatch = DescribeMismatch(logic, commands, envelope.State);
            return Reply.Refuse(ResponseCode.HASH_CHECK_FAILED, mismatch, player.Profile);
        }

        var profile = logic.SerializedState;
        if (profile.Length > MaxProfileBytes)
            return Reply.Refuse(ResponseCode.USER_STATE_SIZE_OVERFLOW, profile: player.Profile);

        store.SaveProfile(player, profile);
        return Reply.Ok();
    }

    // All attempts at one login open the same session, or one that came late would end the session of its own retry.
    private static long CreateSessionId(string deviceId, string? idempotencyKey)
    {
        var bytes = string.IsNullOrEmpty(idempotencyKey)
            ? RandomNumberGenerator.GetBytes(sizeof(long))
            : HMACSHA256.HashData(Encoding.UTF8.GetBytes(deviceId), Encoding.UTF8.GetBytes(idempotencyKey));

        // The lowest bit keeps it from 0, which a client sends while it has no session.
        return BitConverter.ToInt64(bytes) | 1;
    }

    // A command that cannot be read is refused as such by the replay.
    private static bool IsDevelopmentOnly(Command command)
    {
        try
        {
            var container = Serializer.Deserialize<CommandContainer>(command.SerializedCommandData!);
            return container is not null && CommandIds.IsDevelopmentOnly(container.CommandId);
        }
        catch (MessagePackSerializationException)
        {
            return false;
        }
    }

    private static ResponseCode CodeFor(Exception replayError) => replayError switch
    {
        SharedLogicException { ExceptionType: SharedLogicExceptionType.LOST_COMMANDS } => ResponseCode.LOST_COMMANDS,
        SharedLogicException { ExceptionType: SharedLogicExceptionType.WRONG_COMMANDS_ORDER } =>
            ResponseCode.WRONG_COMMAND_ORDER,
        MessagePackSerializationException => ResponseCode.WRONG_REQUEST_DATA,
        _ => ResponseCode.UNKNOWN_SHARED_LOGIC_EXCEPTION,
    };

    // What the client sent can be anything, and failing to print it must not hide the mismatch.
    private static string OrUnreadable(Func<string> describe)
    {
        try
        {
            return describe();
        }
        catch (Exception)
        {
            return "unreadable";
        }
    }

    private string DescribeMismatch(SharedLogicCore logic, List<Command> commands, byte[]? clientState) =>
        JsonConvert.SerializeObject(new HashMismatchInfo
        {
            Commands = OrUnreadable(() => logic.CommandsInJson(commands)),
            Client = clientState is null ? "not sent" : OrUnreadable(() => Load(clientState).StateInJson()),
            Server = logic.StateInJson(),
        });

    /// <summary>Runs a new profile through the rules and back, so that the first call does not wait for their code.</summary>
    public void WarmUp() => _ = Load(CreateProfile().SerializedState);

    private SharedLogicCore CreateProfile() =>
        new(new DefaultStateFactory().MakeDefaultState(Guid.NewGuid()), content.Definitions)
        {
            SharedLogicVersion = content.SharedConfig.SharedLogicVersion,
        };

    private SharedLogicCore Load(byte[] profile) => new(
        Serializer.Deserialize<UserProfile>(profile) ?? throw new InvalidDataException("The profile is nil."),
        content.Definitions);
}
