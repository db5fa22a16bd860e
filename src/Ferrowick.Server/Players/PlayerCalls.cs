using System.Security.Cryptography;
using System.Text;
using Ferrowick.Server.Api;
using Ferrowick.Server.Storage;
using MessagePack;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Players;

/// <summary>Opens sessions, and replays the players' commands on their stored profiles.</summary>
/// <remarks>
/// The rules run outside the database's turn, which every call shares, so that no player waits on the replay of
/// another. What a replay leads to is stored only if the row is still as it was read; if not, the replay starts over
/// on what the row holds now, as if it had come after the call that changed it, a few times at most. A sign-in keeps
/// whatever profile was stored since it read the row, and so is done in one lap.
/// </remarks>
internal sealed class PlayerCalls(
    Database database, PlayerStore store, GameContent content, bool takesDevelopmentCommands, CallerLog log)
{
    /// <summary>The most commands a batch may hold: more of the game's smallest commands than fit in a body.</summary>
    /// <remarks>
    /// The game sends all the commands that it stored while it was offline in one batch, so no count of them is too
    /// many as long as they fit in a body that the server reads.
    /// </remarks>
    public const int MaxBatchCommands = 41_000;

    /// <summary>How many times a batch is replayed on a row that changes under it, before it is refused.</summary>
    /// <remarks>
    /// The batches of one session take turns, so only a sign-in on the same device changes the row of an honest
    /// batch, and a lap after one finds the session gone. A row that changes under every lap is contested: the batch
    /// is answered as one whose session was replaced, which is what it would have met with a moment later.
    /// </remarks>
    public const int MaxReplays = 3;

    // Honest play stays far below this. Without a limit, one player could make every replay slower than the last.
    private const int MaxProfileBytes = 256 * 1024;

    // Measuring a large state costs about as much as replaying a thousand commands.
    private const int CommandsBeforeSizeCheck = 1000;

    private readonly PlayerTurns _turns = new();

    public async Task<Reply> OpenSession(string? deviceId, string? idempotencyKey)
    {
        if (string.IsNullOrEmpty(deviceId))
            return Reply.Refuse(ResponseCode.INCOMPLETE_REQUEST, "The device id is missing.");

        // Passing through the rules gives a state to each module that has none yet.
        var sessionId = CreateSessionId(deviceId, idempotencyKey);
        var known = await database.TransactAsync(() => store.FindByDevice(deviceId));
        var logic = known is not null ? Load(known.Profile) : CreateProfile();
        var profile = logic.SerializedState;
        var player = await database.TransactAsync(() =>
            store.StartSession(deviceId, known?.Profile, logic.PlayerId.ToByteArray(), sessionId, profile));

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
    /// <remarks>Inside the database's turn.</remarks>
    public Reply InSession(Request request, Func<Player, Reply> call) =>
        store.FindInSession(request.UserId, request.SessionId) is { } player ? call(player) : RefuseSession(request);

    /// <summary>Replays the batch on the request's player's profile, after its session's earlier batches.</summary>
    /// <param name="hungUp">Cancelled once the caller has gone: a batch that is yet to be replayed is dropped.</param>
    /// <exception cref="TooManyCallsException">The session has as many batches waiting as it may.</exception>
    public async Task<Reply> ApplyBatch(
        Request request, int clientHash, DataCollection envelope, CancellationToken hungUp)
    {
        // Player ids are public, so the session is part of the key: no one else can get in line before the player.
        var key = $"{Convert.ToBase64String(request.UserId ?? [])} {request.SessionId}";
        using var turn = await _turns.TakeAsync(key, hungUp);
        for (var lap = 1; ; lap++)
        {
            hungUp.ThrowIfCancellationRequested();
            var (player, refusal) = await database.TransactAsync(() =>
                store.FindInSession(request.UserId, request.SessionId) is { } found
                    ? (found, null)
                    : ((Player?)null, RefuseSession(request)));
            if (player is null)
                return refusal!;

            var (reply, profile) = Replay(player, clientHash, envelope);
            if (profile is null)
                return reply;
            if (await database.TransactAsync(() => store.SaveProfile(player, request.SessionId, profile)))
                return reply;
            if (lap == MaxReplays)
                return await database.TransactAsync(() => RefuseSession(request));
        }
    }

    /// <summary>Runs a new profile through the rules and back, so that the first call does not wait for them.</summary>
    public void WarmUp() => _ = Load(CreateProfile().SerializedState);

    /// <returns>The answer, and the profile to store first if it is OK and something changed.</returns>
    private (Reply Reply, byte[]? Profile) Replay(Player player, int clientHash, DataCollection envelope)
    {
        var commands = Payload.Read<CommandBatch>(envelope.Data).commandsList;
        if (commands is null || commands.Any(command => command?.SerializedCommandData is null))
            throw Payload.Wrong("A command is missing.");
        if (commands.Count > MaxBatchCommands)
        {
            var reason = $"A batch holds at most {MaxBatchCommands} commands, and this one {commands.Count}.";
            return (Reply.Refuse(ResponseCode.INVALID_COMMAND_COUNTER, reason, player.Profile), null);
        }

        if (!takesDevelopmentCommands && DevelopmentCommands.FirstRefused(commands) is { } refused)
            return (Reply.Refuse(refused.Code, refused.Reason, player.Profile), null);

        var logic = Load(player.Profile);
        var storedSerialNumber = logic.CommandSerialNumber;
        try
        {
            // Commands can make a state of any size long before the batch ends, so it is measured on the way: each
            // time after twice as many commands as the time before, so that measuring costs less than replaying.
            var nextCheck = CommandsBeforeSizeCheck;
            var fits = logic.ApplyCommands(commands, applied =>
            {
                if (applied < nextCheck)
                    return true;

                nextCheck *= 2;
                return logic.SerializedState.Length <= MaxProfileBytes;
            });
            if (!fits)
                return (Reply.Refuse(ResponseCode.USER_STATE_SIZE_OVERFLOW, profile: player.Profile), null);
        }
        catch (Exception error)
        {
            // The refusal is what the protocol expects of such a batch, so the log needs no stack for it.
            log.Information($"A batch of player {player.ShortId} cannot be replayed: {error.Message}");
            return (Reply.Refuse(CodeFor(error), (error as SharedLogicException)?.Message, player.Profile), null);
        }

        // A batch sent again after a lost answer carries the hash of a state that may be long past.
        if (logic.CommandSerialNumber == storedSerialNumber)
            return (Reply.Ok(), null);

        if (logic.GetStateControlHash() != clientHash)
        {
            var mismatch = MismatchReport.Describe(logic, commands, envelope.State, state => Load(state).StateInJson());
            return (Reply.Refuse(ResponseCode.HASH_CHECK_FAILED, mismatch, player.Profile), null);
        }

        var profile = logic.SerializedState;
        return profile.Length > MaxProfileBytes
            ? (Reply.Refuse(ResponseCode.USER_STATE_SIZE_OVERFLOW, profile: player.Profile), null)
            : (Reply.Ok(), profile);
    }

    // Player ids are public, so the profile goes only to the device that could ask for it anyway.
    private Reply RefuseSession(Request request)
    {
        var owner = request.DeviceUniqueId is { } deviceId ? store.FindByDevice(deviceId) : null;
        return Reply.Refuse(ResponseCode.WRONG_SESSION, profile: owner?.Profile);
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

    private static ResponseCode CodeFor(Exception replayError) => replayError switch
    {
        SharedLogicException { ExceptionType: SharedLogicExceptionType.LOST_COMMANDS } => ResponseCode.LOST_COMMANDS,
        SharedLogicException { ExceptionType: SharedLogicExceptionType.WRONG_COMMANDS_ORDER } =>
            ResponseCode.WRONG_COMMAND_ORDER,
        MessagePackSerializationException => ResponseCode.WRONG_REQUEST_DATA,
        _ => ResponseCode.UNKNOWN_SHARED_LOGIC_EXCEPTION,
    };

    private SharedLogicCore CreateProfile() =>
        new(new DefaultStateFactory().MakeDefaultState(Guid.NewGuid()), content.Definitions)
        {
            SharedLogicVersion = content.SharedConfig.SharedLogicVersion,
        };

    private SharedLogicCore Load(byte[] profile) => new(
        Serializer.Deserialize<UserProfile>(profile) ?? throw new InvalidDataException("The profile is nil."),
        content.Definitions);
}
