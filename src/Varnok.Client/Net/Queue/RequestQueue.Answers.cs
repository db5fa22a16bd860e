/*
 * Turns the body of an HTTP 200 answer into one of three outcomes. A body that can't be read, or a
 * bad signature, goes to ProcessRequestFail and the request is tried again. Any other answer
 * finishes the request: definitions are taken first, then an OK answer updates the identity and
 * reaches the subscribers and the requester, while a refusal raises OnFailed.
 */
using S;
using Tessel;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

// Reading an answer and telling those who wait for it.
public sealed partial class RequestQueue
{
    private void ProcessAnswer(RequestQueueItem item, byte[] body)
    {
        DataCollection envelope;
        Response response;
        try
        {
            envelope = Serializer.Deserialize<DataCollection>(body)
                ?? throw new InvalidDataException("The envelope is empty.");
            response = (envelope.Response is null ? null : Serializer.Deserialize<Response>(envelope.Response))
                ?? throw new InvalidDataException("The response header is missing.");
        }
        catch (Exception exception)
        {
            // The item is not marked finished, so it keeps its place, and in the sequential list
            // the requests behind it go on waiting.
            ProcessRequestFail(item, isCritical: true,
                $"Can't process request - broken data: {exception.Message} Attemp: {item.FailureCount}");
            return;
        }

        if (response.ResponseCode == ResponseCode.BAD_SIGNATURE)
        {
            ProcessRequestFail(item, isCritical: true,
                $"Can't process request - bad signature. Attemp: {item.FailureCount}");
            return;
        }

        // Set before any subscriber runs, because Advance removes finished items in its finally
        // block, even when something below throws.
        item.Finished = true;
        // Definitions are taken from refusals as well, not only from OK answers.
        TakeDefinitions(response.DefsData);
        if (response.ResponseCode == ResponseCode.OK)
        {
            // Must precede Complete, so that callbacks and the requests they queue see the new
            // session and player.
            TakeIdentity(response);
            Complete(item, response, envelope);
        }
        else
        {
            Fail(response);
        }
    }

    private void TakeDefinitions(DefsData? defsData)
    {
        var isFirstAnswer = _isFirstRequest;
        // Cleared even when the answer brings nothing newer, so definitions that come with the
        // second answer go to OnDefUpdate.
        _isFirstRequest = false;
        if (!_definitionsUpdater.IsDefsNewer(defsData))
            return;

        _definitionsUpdater.SaveDefinitions(defsData);

        // After the first answer the rules may already have run on the old definitions.
        if (isFirstAnswer)
            _definitionsUpdater.TryUpdateDefinitions(defsData);
        else
            OnDefUpdate(defsData);
    }

    private void TakeIdentity(Response response)
    {
        SessionId = response.SessionId;
        // The Guid constructor throws on any length but 16, so a missing or odd id becomes
        // Guid.Empty and the stored player is kept.
        var playerId = response.PlayerId is { Length: 16 } bytes ? new Guid(bytes) : Guid.Empty;
        if (playerId != Guid.Empty && !DisableWritePlayerIdFromResponse)
            PlayerId = playerId;

        if (response.ShortId > 0)
        {
            ShortId = response.ShortId;
            Log.Info($"SHORT ID: {response.ShortId}");
        }
    }

    private void Complete(RequestQueueItem item, Response response, DataCollection envelope)
    {
        try
        {
            OnComplete(response, envelope);
            // A subscriber of the event above may have cancelled this request, and then its
            // callback must not run. If that event throws, the callback is skipped too.
            if (IsQueued(item))
                item.OnComplete(response, envelope);
        }
        catch (Exception exception)
        {
            Log.Error($"Error in processing request '{item.Method}' - exception in OnComplete(...) event, "
                + $"check subscribers code {exception}");
        }
    }

    private void Fail(Response response)
    {
        var isWrongSerial = response.ResponseCode == ResponseCode.WRONG_REQUEST_SERIAL_NUMBER;
        var message = isWrongSerial
            ? "Can't process request: wrong request serial number"
            : $"Can't process request - bad server response code: {response.ResponseCode} {response.ServerStackTrace}";
        // DebugInfo goes to the log only; subscribers get the message without it.
        Log.Error(isWrongSerial ? message : message + response.DebugInfo);
        OnFailed(response, new Exception(message));
    }
}
