/*
 * Carries one item through its attempts, one step per call of ProcessRequest, which the queue
 * makes on its frame tick. A call may find the item resting, waiting for a starting server, in
 * flight, failed or answered. Failures all meet in ProcessRequestFail, which counts them, sets the
 * pause and drops the loader, so that a later turn posts afresh. An answer with status 200 goes on
 * to ProcessAnswer.
 */
using MessagePack;
using S;
using Tessel;
using Tessel.Net;
using Tessel.Platform;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

// Posting a request, watching the attempt, and trying again when it fails.
public sealed partial class RequestQueue
{
    private void ProcessRequest(RequestQueueItem item)
    {
        if (item.NextAttemptTimestamp > Time.RealSeconds)
            return;

        item.SendTimstamp ??= Time.UtcNow;
        if (MustWaitForServer(item))
            return;

        var loader = item.Loader ??= RunRequest(item);
        // Checked before the state, so an answer first seen more than 15 seconds after sending is
        // discarded and the request is posted again.
        if (Time.RealSeconds - item.LoadingBeginTimestamp > ConnectionTimeout)
        {
            ProcessTransportFail(item, TimeoutReason);
            return;
        }

        // A call still in flight matches no case and is looked at again on the next turn.
        switch (loader.State)
        {
            case HttpCallState.Failed or HttpCallState.TimedOut:
                ProcessTransportFail(item, loader.Error!.Message);
                break;
            case HttpCallState.Answered when loader.StatusCode != 200:
                ProcessRequestFail(item, isCritical: true,
                    $"Server return wrong response code: {loader.StatusCode} with message: {loader.StatusMessage}");
                break;
            case HttpCallState.Answered:
                ProcessAnswer(item, loader.Body);
                break;
        }
    }

    // The configured address is no fallback: another server there would replace this player's save.
    private bool MustWaitForServer(RequestQueueItem item)
    {
        // With no starting server registered, the configured address is used at once.
        if (_startingServer?.Address is not { } address)
            return false;

        if (address.IsCompletedSuccessfully)
        {
            _config.DynamicURL = address.Result;
            return false;
        }

        // A faulted start fails the item on each turn. A start still pending counts as a failure
        // only once the queue itself is over 15 seconds old, however recently the item was added.
        if (address.Exception is { } failure)
            ProcessTransportFail(item, failure.GetBaseException().Message);
        else if (Time.RealSeconds - _createdSeconds > ConnectionTimeout)
            ProcessTransportFail(item, TimeoutReason);
        return true;
    }

    private HttpCall RunRequest(RequestQueueItem item)
    {
        // Without a header the body was signed beforehand and is posted as it stands. With one,
        // each attempt is signed anew, but the idempotency key stays the same across retries.
        if (item.Header is { } header)
        {
            // An answer ahead in the queue may have changed both since the request was queued.
            item.PostData = new RequestBody(header, item.Data, item.State).SignAs(PlayerId, SessionId);
            TryStoreCommandOnDisk(item.PostData);
        }

        item.LoadingBeginTimestamp = Time.RealSeconds;
        return HttpCall.Post($"{_config.DynamicURL}/{item.Method}", item.PostData, idempotencyKey: item.IdempotencyKey);
    }

    /// <summary>
    /// The count in the text is taken before it is raised, so the first failure reads 0.
    /// </summary>
    private void ProcessTransportFail(RequestQueueItem item, string reason) =>
        ProcessRequestFail(item, isCritical: false, $"Can't process request: {reason} Attemp: {item.FailureCount}");

    private void ProcessRequestFail(RequestQueueItem item, bool isCritical, string message)
    {
        if (isCritical)
            Log.Error(message);
        else
            Log.Info(message);

        // Scheduled first, so that a subscriber that throws does not cancel the pause.
        item.FailureCount++;
        ScheduleRestartRequest(item);
        // The first two failures are only logged; the third makes the count 3 and is reported, as
        // is each one after it.
        if (item.FailureCount < MaxAttempsToWarning)
            return;

        var report = isCritical || !_config.EnableOfflineSharedLogic ? OnConnectionProblem : OnConnectionWarning;
        report(null, new Exception(message));
    }

    private static void ScheduleRestartRequest(RequestQueueItem item)
    {
        // With the present constants the delay is min(1 × 1, 1), one second for any count: a
        // failure at 20.0 allows the next attempt from 21.0.
        item.NextAttemptTimestamp = Time.RealSeconds + CalculateDelay(item.FailureCount);
        item.Loader?.Abort();
        // A null loader is what makes ProcessRequest start a new call.
        item.Loader = null;
    }

    private void TryStoreCommandOnDisk(byte[] body)
    {
        if (!_config.DebugWriteRequestsOnDisk)
            return;

        try
        {
            var stored = File.Exists(RequestsLogPath)
                ? Serializer.Deserialize<BenchmarkRequest>(File.ReadAllBytes(RequestsLogPath))
                : null;
            // The whole file is read and rewritten for each attempt, so a retried request appears
            // once per try. A failure caught below costs only the log entry, and the request is
            // still posted.
            var dump = new BenchmarkRequest { SerializedRequest = [.. stored?.SerializedRequest ?? [], body] };

            // Each body holds the device id and a session id.
            AtomicFile.WriteAllBytes(RequestsLogPath, Serializer.Serialize(dump), isSecret: true);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or MessagePackSerializationException)
        {
            Log.Warning($"The request was not added to {RequestsLogPath}: {exception.Message}");
        }
    }
}
