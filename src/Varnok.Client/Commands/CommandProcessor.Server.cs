/*
 * Sends commands to the server in batches and acts on the outcome. In offline mode
 * ReadBatchFromLog takes the batch from the stored log, and RemoveAccepted deletes it there once
 * the request succeeds; in online mode the batch is the pending list itself. _syncRequest holds
 * the batch under way, and the sync code asks NoRequestInProgress before it sends another. If the
 * server rejects the state, OnFailedRequest blocks the processor, stores the server's profile and
 * wipes the log.
 */
using S;
using Tessel;
using Tessel.Platform;
using VarnokLib.ServerLogClient;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.SharedLogicClient;

// Sending batches, and acting on the server's verdict.
public sealed partial class CommandProcessor
{
    private bool NoRequestInProgress => _syncRequest is not { Finished: false };

    /// <summary>Empties the stored log and cancels the batch on its way. Pending commands stay.</summary>
    public void WipeCommandsLogAndRequestsInQueue()
    {
        ServerLog.LogInfo(LogTag, "CommandProcessor: WipeCommandsLogAndRequestsInQueue()");
        EmptyLog(RegisteredStorage);
        if (_syncRequest is not null)
            _requestQueue?.CancelRequest(_syncRequest);
        _syncRequest = null;
    }

    /// <summary>The stored commands up to the first change of version; null after a critical error.</summary>
    private CommandBatch? ReadBatchFromLog()
    {
        List<SaveSystem.Command> log;
        try
        {
            log = ReadLog(Store);
        }
        catch (Exception exception)
        {
            OnStorageFailed(exception);
            return null;
        }

        // An empty log gives an empty batch, which SendCommandsToServer passes over; null is kept
        // for errors that have been reported.
        if (log is not [var first, ..])
            return new CommandBatch();

        // A batch carries one pair of versions, so it ends before the first command with another.
        // If two commands of one version precede a third of the next, the third waits until those
        // two are removed.
        var taken = log.TakeWhile(command =>
            command.SharedLogicCrc == first.SharedLogicCrc && command.DefinitionsVersion == first.DefinitionsVersion)
            .ToList();
        // WriteLogAndProfile puts a hash only on the last command of each save, and a save shares
        // one pair of versions, so a change of version falls right after a hash.
        if (taken[^1].Hash is not { } hash)
        {
            OnSyncFailed(taken.Count < log.Count
                ? $"Command version changed, but I can't find command hash in prev command: #{taken.Count}"
                : $"Can't find command hash in last command: #{taken.Count - 1}");
            return null;
        }

        return new CommandBatch
        {
            commandsList = taken.ConvertAll(stored => stored.ToRecorded()),
            controlHash = hash,
            SharedLogicCrc = first.SharedLogicCrc,
            DefinitionsVersion = first.DefinitionsVersion,
        };
    }

    private void SendCommandsToServer(CommandBatch batch, int hash)
    {
        if (batch.commandsList is not [_, ..] commands)
        {
            ServerLog.LogInfo(LogTag, "CommandProcessor: I don't have anything to send. "
                + "Have you got some exceptions in read/write commands log?");
            return;
        }

        var header = new Request
        {
            ProcessCommandsBatchRequest = new()
            {
                hashCode = hash,
                CommandCount = commands.Count,
                IsEditor = Application.IsDevelopmentBuild,
            },
        };
        // Read now, because in online mode the list is the pending one, which TrySavePending may
        // clear before the answer comes.
        var lastSerialNumber = commands[^1].SerialNumber;
        _syncRequest = _requestQueue?.SendRequest(
            "ProcessCommandsBatchRequest",
            header,
            KeepsCommandLog ? (_, _) => RemoveAccepted(commands) : (_, _) => ReportSecured(lastSerialNumber),
            Serializer.Serialize(batch),
            Logic.SerializedState);
    }

    // The server skips serial numbers it has seen, so commands that stay behind are merely sent again.
    private void RemoveAccepted(List<Command> commands)
    {
        try
        {
            ServerLog.LogInfo(LogTag, $"Commands sent to server: {SerialsOf(commands)}");
            Store.RemoveCommandsRange(commands[0].SerialNumber, commands[^1].SerialNumber);
            ThrowIfWriteFailed();
        }
        catch (Exception exception)
        {
            _retryTimestamp = Time.RealSeconds + RetryDelaySeconds;
            ServerLog.LogError(LogTag, $"Can't remove log bytes exception {exception.Message} {exception.StackTrace}");
        }
    }

    private void OnFailedRequest(Response? response, Exception exception)
    {
        // Other failures, and a missing response, change nothing here: stored commands stay for a
        // later sync.
        if (response?.ResponseCode
            is not (ResponseCode.HASH_CHECK_FAILED or ResponseCode.LOST_COMMANDS or ResponseCode.WRONG_SESSION))
        {
            return;
        }

        // First, so that it holds even if the storage throws.
        BlockedUntilGameRestart = true;
        Store.UserProfile = response.ActualUserProfile;
        // The stored commands were built on the rejected state and must not be replayed over the
        // new profile.
        WipeCommandsLogAndRequestsInQueue();
    }
}
