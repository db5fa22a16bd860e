/*
 * Checks in every LateUpdate whether a sync is due, and picks its course by mode. Local-state mode
 * only saves the profile. Offline mode saves the pending commands and the profile in one
 * transaction, then sends what the log holds. Online mode sends the pending commands straight from
 * memory, then saves the profile. All saves go through TrySavePending, which empties the pending
 * list only on success; failures set _retryTimestamp, which holds SyncIfDue back for a while.
 */
using Tessel;
using VarnokLib.ServerLogClient;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogicClient;

// Deciding when to sync, and writing to the storage.
public sealed partial class CommandProcessor
{
    /// <summary>False holds back every sync and every save; true runs the check at once.</summary>
    public bool SyncAllowed
    {
        get => _syncAllowed;
        set
        {
            _syncAllowed = value;
            SyncIfDue();
        }
    }

    /// <summary>
    /// Tested before Settings is read, which throws until Init has run. After a failed command
    /// _commandInProgress stays set, so this stays false.
    /// </summary>
    private bool MaySync => !BlockedUntilGameRestart && IsReady && _syncAllowed && !_commandInProgress;

    private double TimeSinceLastSync => Time.RealSeconds - _lastServerSyncTimestamp;

    private bool IsTimeToSync => Settings.CommandsSyncTimeout < TimeSinceLastSync;

    private bool HaveDataInRAM => PendingCommands.Count >= Settings.CommandsBatchSize;

    private bool DebugModeDisabled => _config is { UseLocalState: false };

    private bool KeepsCommandLog => DebugModeDisabled && Settings.EnableOfflineSharedLogic;

    /// <summary>
    /// True in local-state and offline mode. In online mode only the server's acceptance secures a
    /// command.
    /// </summary>
    private bool SavesWithoutServer => !DebugModeDisabled || KeepsCommandLog;

    protected override void LateUpdate() => SyncIfDue();

    protected override void OnQuit() => SaveBeforeLeaving();

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            SaveBeforeLeaving();
    }

    private static string SerialsOf(List<Command> commands) =>
        string.Join(", ", commands.Select(command => command.SerialNumber));

    private void SyncIfDue()
    {
        // The storage is asked last, when the cheaper tests pass and too few commands are pending.
        // With a batch size of 5, three pending commands wait unless the storage holds some.
        if (!MaySync || !IsTimeToSync || Time.RealSeconds < _retryTimestamp || !(HaveDataInRAM || HasStoredCommands()))
            return;

        // Stamped before the work, so that a failed attempt also waits out the timeout.
        _lastServerSyncTimestamp = Time.RealSeconds;
        if (!DebugModeDisabled)
            TrySavePending(StateSnapshot.Of(Logic));
        else if (KeepsCommandLog)
            SyncOffline();
        else
            SyncOnline();
    }

    private void SyncOffline()
    {
        if (PendingCommands.Count > 0 && !TrySavePending(StateSnapshot.Of(Logic)))
            return;

        // Asked again, because those who were told of the save may have issued commands.
        if (MaySync && NoRequestInProgress && ReadBatchFromLog() is { } batch)
        {
            ServerLog.LogInfo(LogTag, $"Commands read from disk: {SerialsOf(batch.commandsList!)}");
            SendCommandsToServer(batch, batch.controlHash);
        }
    }

    private void SyncOnline()
    {
        if (!NoRequestInProgress)
            return;

        // One snapshot gives both the hash that is sent and the profile that is saved, so the two
        // describe the same state.
        var state = StateSnapshot.Of(Logic);
        // Must precede the save, which empties this same buffer when it succeeds.
        SendCommandsToServer(RAMBuffer, state.ControlHash);
        if (PendingCommands.Count > 0)
            TrySavePending(state);
    }

    /// <summary>
    /// Heeds neither the timeout nor the retry delay, as no later frame may come.
    /// </summary>
    private void SaveBeforeLeaving()
    {
        if (MaySync && SavesWithoutServer && PendingCommands.Count > 0)
            TrySavePending(StateSnapshot.Of(Logic));
    }

    private bool HasStoredCommands()
    {
        try
        {
            return Store.IsHaveAnyCommands;
        }
        catch (Exception exception)
        {
            OnStorageFailed(exception);
            return false;
        }
    }

    /// <summary>Stores the state that the pending commands led to. They stay pending unless that succeeds.</summary>
    private bool TrySavePending(StateSnapshot state)
    {
        try
        {
            if (KeepsCommandLog)
                WriteLogAndProfile(state);
            else
                WriteProfile(state.Profile);
        }
        catch (Exception exception)
        {
            // Takes back the commands already added: they stay pending, so a retry would otherwise
            // add them twice.
            Store.Rollback();
            OnStorageFailed(exception);
            return false;
        }

        var loggedSerials = KeepsCommandLog ? SerialsOf(PendingCommands) : null;
        if (SavesWithoutServer && PendingCommands is [.., var last])
            ReportSecured(last.SerialNumber);

        // Cleared first, so that a command which a subscriber issues stays pending.
        PendingCommands.Clear();
        OnSyncFinished();
        if (loggedSerials is not null)
            ServerLog.LogInfo(LogTag, $"Commands written to disk: {loggedSerials}");
        return true;
    }

    private void WriteLogAndProfile(StateSnapshot state)
    {
        Store.BeginTransaction();
        ThrowIfWriteFailed();
        foreach (var command in PendingCommands)
        {
            // Only the state after the last command is known here. With #7 to #9 pending, #9 alone
            // gets the hash, which ReadBatchFromLog and ResumeLogic look for.
            int? hash = command == PendingCommands[^1] ? state.ControlHash : null;
            Store.AddCommand(
                SaveSystem.Command.Of(command, RAMBuffer.SharedLogicCrc, RAMBuffer.DefinitionsVersion, hash));
            ThrowIfWriteFailed();
        }

        WriteProfile(state.Profile);
        Store.Commit();
        ThrowIfWriteFailed();
    }

    private void WriteProfile(byte[] profile)
    {
        Store.UserProfile = profile;
        ThrowIfWriteFailed();
    }

    /// <summary>
    /// Turns a failure noted by the storage into an exception, so that TrySavePending rolls back
    /// and keeps the commands pending.
    /// </summary>
    private void ThrowIfWriteFailed()
    {
        if (Store.LastWriteFailure is { } failure)
            throw new IOException(failure.Message, failure);
    }

    private void OnStorageFailed(Exception exception) => OnSyncFailed(
        $"Something went really wrong during operating with storage: {exception.Message} {exception.StackTrace}");

    private void OnSyncFailed(string message)
    {
        _retryTimestamp = Time.RealSeconds + RetryDelaySeconds;
        OnCriticalError(message);
    }
}
