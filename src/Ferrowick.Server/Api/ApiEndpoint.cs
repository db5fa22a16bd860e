using System.Buffers;
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Server.Api;

/// <summary>Opens the signed envelope of a call, and packs its outcome, whatever that is, into an answer.</summary>
internal sealed class ApiEndpoint(CallDispatcher dispatcher, GameContent content, TimeProvider clock, CallerLog log)
{
    /// <param name="idempotencyKey">What the client marks all attempts at one call with, if it does.</param>
    /// <param name="body">The signed envelope, which is read where it lies: a batch's is most of a megabyte.</param>
    /// <param name="hungUp">Cancelled once the caller has gone, so that work that is yet to start is dropped.</param>
    /// <exception cref="OperationCanceledException">The caller hung up before its call was at work.</exception>
    /// <exception cref="TooManyCallsException">The caller has more calls waiting than it may.</exception>
    public async Task<byte[]> Answer(ReadOnlySequence<byte> body, string? idempotencyKey, CancellationToken hungUp)
    {
        var (header, data) = await Run(body, idempotencyKey, hungUp);
        if (header.ResponseCode != ResponseCode.OK)
            log.Information($"Refused a call: {header.ResponseCode}");

        header.Timestamp = clock.GetUtcNow().UtcTicks;
        return Serializer.Serialize(new DataCollection { Response = Serializer.Serialize(header), Data = data });
    }

    private async Task<Reply> Run(ReadOnlySequence<byte> body, string? idempotencyKey, CancellationToken hungUp)
    {
        try
        {
            if (!MessageCoder.CheckSignature(body))
                return Reply.Refuse(ResponseCode.BAD_SIGNATURE);
            var envelope = Payload.Read<DataCollection>(body.Slice(MessageCoder.SignatureLength));
            return await Run(envelope, idempotencyKey, hungUp);
        }
        catch (ResponseException refusal)
        {
            return Reply.Refuse(refusal.ResponseCode, refusal.DebugMessage);
        }
        catch (Exception error) when (error is not (OperationCanceledException or TooManyCallsException))
        {
            log.Error("A call failed.", error);
            return Reply.Refuse(ResponseCode.SERVER_EXCEPTION);
        }
    }

    private async Task<Reply> Run(DataCollection envelope, string? idempotencyKey, CancellationToken hungUp)
    {
        var request = Payload.Read<Request>(envelope.Request);
        if (unchecked((uint)request.SharedLogicVersion) != content.SharedConfig.SharedLogicCrc)
            return Reply.Refuse(ResponseCode.WRONG_CLIENT_VERSION);

        var reply = await dispatcher.Dispatch(request, envelope, idempotencyKey, hungUp);
        if (reply.Header is { ResponseCode: ResponseCode.OK } header)
        {
            // A client takes over the session id of every OK answer, so it gets its own back unless there is a new one.
            if (header.SessionId == 0)
                header.SessionId = request.SessionId;
            if (request.DefsVersion < content.Pages.Version)
                header.DefsData = content.Pages;
        }

        return reply;
    }
}
