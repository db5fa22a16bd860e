using S;
using Tessel;
using Tessel.Platform;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.SaveSystem;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerLogClient;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;
using Command = VarnokLib.SharedLogicBase.Command;

namespace VarnokLib.SharedLogicClient;

/// <summary>The one door to the shared logic: runs each command at once, then saves it and tells the server.</summary>
public sealed partial class CommandProcessor : Component
{
    private const string LogTag = "SaveSystem";
    private const string CriticalPrefix = "CRITICAL EXCEPTION IN SHARED LOGIC: ";
    private const string NotReady = "A command cannot run without a shared logic and a storage.";

    // A full disk is neither tried nor reported in every frame.
    private const double RetryDelaySeconds = 5;

    private static CommandProcessor? _instance;

    /// <summary>The logic has run a command; the events that it scheduled are not delivered yet.</summary>
    public Action OnCommandProcessed = delegate { };

    /// <summary>The state, and in offline mode the commands, are safely in the storage.</summary>
    public Action OnSyncFinished = delegate { };

    /// <summary>The server has rejected the player's state: no command and no sync runs any more.</summary>
    public bool BlockedUntilGameRestart;

    // Each may be missing from the container: Init checks them, and nothing runs until it has found the logic.
    [Dependency] private SharedTime? _sharedTime = null;
    [Dependency] private Config? _config = null;
    [Dependency] private ISharedLogic? _sharedLogic = null;
    [Dependency] private RequestQueue? _requestQueue = null;
    [Dependency] private IStorage? _storage = null;

    // The commands that have run since the last sync.
    private readonly CommandBatch RAMBuffer = new();

    // Those who wait to hear that a command can no longer be lost.
    private readonly Queue<(int SerialNumber, Action OnSecured)> _awaitingSecurity = [];

    // Stays set after a failed command, so that its half-applied state is never built on, saved or sent.
    private bool _commandInProgress;

    private double _lastServerSyncTimestamp;
    private double _retryTimestamp;
    private bool _syncAllowed = true;

    // The batch last handed to the request queue.
    private RequestQueueItem? _syncRequest;

    internal static string LogPath => Path.Combine(Application.DataFolder, "commands.txt");

    private List<Command> PendingCommands => RAMBuffer.commandsList!;

    private bool IsReady => _config is not null && _sharedLogic is not null && _storage is not null;

    // Read only once Init has made the processor ready, which every command and every sync waits for.
    private ISharedLogic Logic => _sharedLogic ?? throw new InvalidOperationException(NotReady);

    private IStorage Store => _storage ?? throw new InvalidOperationException(NotReady);

    private Config Settings => _config ?? throw new InvalidOperationException(NotReady);

    private long CommandTimestamp => (_sharedTime.OrNull()?.Now ?? Time.UtcNow).Ticks;

    /// <summary>Runs a command record and returns what the module's method returned.</summary>
    public static TResult? Process<TResult, TCmd>(TCmd command)
    {
        _instance = _instance.OrNull() ?? Find();
        return _instance.ExecuteCommand<TResult>(Pack(CommandCode.CodeByName(typeof(TCmd).Name), command));
    }

    /// <summary>Runs a serialized <see cref="CommandContainer"/> and delivers the events that it scheduled.</summary>
    /// <returns>The command's result; the default when the server connection has stopped the game.</returns>
    public T? ExecuteCommand<T>(byte[] commandData, Action? onProcessingFinished = null)
    {
        if (BlockedUntilGameRestart)
            return default;
        if (_requestQueue is { IsFrozen: true })
        {
            OnCriticalError(CriticalPrefix + "request queue is frozen");
            return default;
        }

        if (!IsReady)
            Init();
        if (!IsReady)
            throw new InvalidOperationException(NotReady);
        if (_commandInProgress)
            throw new Exception("You can't call Shared Logic command during execution of another command");

        var result = RunGuarded<T>(new Command
        {
            Timestamp = CommandTimestamp,
            SerialNumber = Logic.CommandSerialNumber + 1,
            SerializedCommandData = commandData,
        });
        DeliverScheduledEvents(Logic);
        onProcessingFinished?.Invoke();

        // Others issue commands while they pause or quit, and no frame follows that would save those.
        if (Application.IsQuitting || Engine.Current.IsPaused)
            SaveBeforeLeaving();
        else if (Settings.DontPackMultipleCommands)
            SyncIfDue();
        return result;
    }

    internal static CommandProcessor Find() => ContainerHolder.Container.Resolve<CommandProcessor>()
        ?? throw new InvalidOperationException($"No {nameof(CommandProcessor)} is registered.");

    internal static byte[] Pack<TCmd>(int commandId, TCmd record) => Serializer.Serialize(
        new CommandContainer { CommandId = commandId, CommandData = Serializer.Serialize(record) });

    protected override void Start() => StartRoutine(InitOnceLogicIsRegistered());

    protected override void OnDestroyed() => _requestQueue?.OnFailed -= OnFailedRequest;

    private static void DeliverScheduledEvents(ISharedLogic logic)
    {
        logic.OnExecuteScheduled?.Invoke();
        logic.ExecuteOrderedScheduledActions();
    }

    private static void OnCriticalError(string message)
    {
        // In local-state mode nobody listens to the event, and the remote log may be switched off.
        Log.Error("CommandProcessor: " + message);
        RequestQueueEventProcessor.OnSharedLogicExceptionEvent(message);
        ServerLog.LogException(LogTag, "CommandProcessor: " + message);
    }

    private IEnumerator<Wait> InitOnceLogicIsRegistered()
    {
        StorageInitializer.TryInitStorage();
        while (!ContainerHolder.Container.IsRegistred<ISharedLogic>())
            yield return Wait.NextFrame;
        if (!IsReady)
            Init();
    }

    private void Init()
    {
        StorageInitializer.TryInitStorage();
        ContainerHolder.Container.BuildUp(this);
        if (_sharedLogic is null || _storage is null)
            return;

        if (_sharedTime is null)
            Log.Info("CommandProcessor: shared time is null - user can cheat with time");
        if (_config is null)
        {
            Log.Info("CommandProcessor: _config is null, using default");
            _config = new Config { SharedConfig = new SharedConfig() };
        }

        if (_requestQueue is null)
            Log.Info("CommandProcessor: _requestQueue is null, user progress won't be sent to server");
        else
            _requestQueue.OnFailed += OnFailedRequest;
    }

    private T? RunGuarded<T>(Command command)
    {
        // The logic rolls nothing back, so should this command fail, the unsaved ones need their state from here.
        StateSnapshot? stateBefore = PendingCommands.Count > 0 ? StateSnapshot.Of(Logic) : null;
        _commandInProgress = true;
        try
        {
            var result = ProcessCommand<T>(command);
            _commandInProgress = false;
            return result;
        }
        catch (Exception exception)
        {
            PendingCommands.Remove(command);
            if (stateBefore is { } state && _syncAllowed && SavesWithoutServer)
                TrySavePending(state);
            OnCriticalError($"{CriticalPrefix}{exception.InnerException}\n{exception.Message}\n{exception.StackTrace}");
            throw new Exception(Logic.PlayerId.ToString(), exception);
        }
    }

    private T? ProcessCommand<T>(Command command)
    {
        PendingCommands.Add(command);
        RAMBuffer.SharedLogicCrc = Settings.SharedConfig?.SharedLogicCrc ?? 0;
        RAMBuffer.DefinitionsVersion = Settings.SharedConfig?.DefinitionsVersion ?? 0;
        var result = Logic.Process<T>(command);
        OnCommandProcessed();
        return result;
    }
}
