using Tessel;
using VarnokLib.ServerLogClient;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogicClient;

// Deciding when to sync, and writing to the storage.
public sealed partial class CommandProcessor
{
    // A full disk is neither tried nor reported in every frame.
    private const double RetryDelaySeconds = 5;

    private double _lastServerSyncTimestamp;
    private double _retryTimestamp;
    private bool _syncAllowed = true;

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

    private bool MaySync => !BlockedUntilGameRestart && _isReady && _syncAllowed && !_commandInProgress;

    private double TimeSinceLastSync => Time.RealSeconds - _lastServerSyncTimestamp;

    private bool IsTimeToSync => _config.CommandsSyncTimeout < TimeSinceLastSync;

    private bool HaveDataInRAM => PendingCommands.Count >= _config.CommandsBatchSize;

    private bool DebugModeDisabled => _config is { UseLocalState: false };

    private bool KeepsCommandLog => DebugModeDisabled && _config.EnableOfflineSharedLogic;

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
        if (!MaySync || !IsTimeToSync || Time.RealSeconds < _retryTimestamp || !(HaveDataInRAM || HasStoredCommands()))
            return;

        _lastServerSyncTimestamp = Time.RealSeconds;
        if (!DebugModeDisabled)
            TrySavePending(StateSnapshot.Of(_sharedLogic));
        else if (KeepsCommandLog)
            SyncOffline();
        else
            SyncOnline();
    }

    private void SyncOffline()
    {
        if (PendingCommands.Count > 0 && !TrySavePending(StateSnapshot.Of(_sharedLogic)))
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

        var state = StateSnapshot.Of(_sharedLogic);
        SendCommandsToServer(RAMBuffer, state.ControlHash);
        if (PendingCommands.Count > 0)
            TrySavePending(state);
    }

    private void SaveBeforeLeaving()
    {
        if (MaySync && SavesWithoutServer && PendingCommands.Count > 0)
            TrySavePending(StateSnapshot.Of(_sharedLogic));
    }

    private bool HasStoredCommands()
    {
        try
        {
            return _storage.IsHaveAnyCommands;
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
            _storage.Rollback();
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
        _storage.BeginTransaction();
        ThrowIfWriteFailed();
        foreach (var command in PendingCommands)
        {
            int? hash = command == PendingCommands[^1] ? state.ControlHash : null;
            _storage.AddCommand(
                SaveSystem.Command.Of(command, RAMBuffer.SharedLogicCrc, RAMBuffer.DefinitionsVersion, hash));
            ThrowIfWriteFailed();
        }

        WriteProfile(state.Profile);
        _storage.Commit();
        ThrowIfWriteFailed();
    }

    private void WriteProfile(byte[] profile)
    {
        _storage.UserProfile = profile;
        ThrowIfWriteFailed();
    }

    private void ThrowIfWriteFailed()
    {
        if (_storage.LastWriteFailure is { } failure)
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
