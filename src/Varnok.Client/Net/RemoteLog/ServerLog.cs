/*
 * Queues log lines in memory for delivery to a log service. The static calls go through Log, which
 * finds or creates one client and hands the line to LogMessage; that numbers it, stamps it with
 * time, player and platform, and appends it to _messages. Wake has to fill the dependencies first,
 * since IsWorking decides from them whether the backup is restored and lines are accepted. The
 * send loop, begun in Start, posts the queue and removes delivered lines from its front.
 */
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Storage;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.ServerLogProtocol;
using VarnokLib.Utils;
using LocalLog = Tessel.Log;

namespace VarnokLib.ServerLogClient;

/// <summary>Collects lines that the game's makers should see, and posts them to the log service in batches.</summary>
public partial class ServerLog : Component
{
    private const string UndefinedGame = "Undefined";
    private const string MessageNumberKey = "ServerLogMessageNumber";

    private static ServerLog? _instance;

    /// <summary>
    /// A longer backup is deleted on restore instead of being read.
    /// </summary>
    private const int MaxBackupBytes = 1024 * 1024;
    private const float StepSeconds = 1;

    /// <summary>
    /// Whichever of these three stays null keeps the client idle, as IsWorking needs them all.
    /// </summary>
    [Dependency] private ITimeProvider? _timeProvider = null;
    [Dependency] private Config? _config = null;
    [Dependency] private IPlayerIdProvider? _playerIdProvider = null;

    /// <summary>
    /// New lines must go to the end, because an answered batch is removed by count from the front.
    /// If 5 lines were posted and 2 were added meanwhile, removing the first 5 leaves those 2.
    /// </summary>
    private readonly LogMessagesGroup _messages = new();
    private bool _isReadingPlayerId;

    private double _lastSyncSeconds;

    /// <summary>
    /// Copied into each line as it is queued, so a later change leaves the queued lines as they
    /// were.
    /// </summary>
    public static string GameName { get; set; } = UndefinedGame;

    /// <summary>The number of the last line; it runs on from one process to the next.</summary>
    public static int MessageNumber
    {
        get => Preferences.GetInt(MessageNumberKey, 0);
        set => Preferences.SetInt(MessageNumberKey, value);
    }

    public static Platform Platform => Application.Platform switch
    {
        PlatformKind.Android => Platform.Android,
        PlatformKind.IPhone => Platform.iOS,
        PlatformKind.Windows or PlatformKind.MacOS or PlatformKind.Linux => Platform.Standalone,
        _ => Platform.Other,
    };

    private bool IsWorking =>
        _config is { LogServerEnabled: true } && _timeProvider is not null && _playerIdProvider is not null;

    public static void LogInfo(string tag, string message) => Log(LogLevel.Log, tag, message);

    public static void LogDebug(string tag, string message) => Log(LogLevel.Debug, tag, message);

    public static void LogError(string tag, string message) => Log(LogLevel.Error, tag, message);

    public static void LogException(string tag, string message) => Log(LogLevel.Exception, tag, message);

    /// <summary>Queues a line, making the client on first use. Does nothing while the service is off.</summary>
    public static void Log(LogLevel level, string tag, string message) =>
        (_instance ??= FindOrCreate())?.LogMessage(level, tag, message);

    public virtual void LogMessage(LogLevel level, string tag, string message)
    {
        if (!IsWorking)
            return;

        if (GameName == UndefinedGame)
            LocalLog.Info("Please set ServerLogClient.GameName to appropriate value");

        // Read before the line is numbered, because a failing read can log a line of its own.
        // After number 7, that nested line becomes 8 and this one 9.
        var playerId = ReadPlayerId();
        _messages.Messages.Add(new LogMessage
        {
            Time = _timeProvider!.Now,
            Message = $"{++MessageNumber} {message}",
            Tag = tag,
            Type = level,
            PlayerId = playerId,
            PlayerIdString = playerId.ToString(),
            Game = GameName,
            BuildVersion = Application.Version,
            Platform = Platform,
        });
        LocalLog.Info($"ServerLog: {tag} {message}");

        // Others log while they quit, and this component may have had its turn already.
        if (Application.IsQuitting)
            SaveLogs();
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        if (IsWorking)
            RestoreLogs();
        else
            ExplainWhyIdle();
    }

    private static ServerLog? FindOrCreate()
    {
        var container = ContainerHolder.Container;
        if (container.IsRegistred<ServerLog>())
            return container.Resolve<ServerLog>();

        var client = container.RegisterTesselSingleton<ServerLog>(persistent: true).Resolve<ServerLog>();
        // Reached only when the client is made here; one that was already registered has returned
        // above, without this handler.
        if (client?._config is { LogCollectTesselErrors: true })
        {
            container.RegisterTesselSingleton<ServerLogTesselErrorsHandler>(persistent: true)
                .Resolve<ServerLogTesselErrorsHandler>();
        }

        return client;
    }

    // The id lives in the storage, which reports its own failures here: without the guard the two would never return.
    private Guid ReadPlayerId()
    {
        if (_isReadingPlayerId)
            return Guid.Empty;

        _isReadingPlayerId = true;
        try
        {
            return _playerIdProvider!.PlayerId;
        }
        finally
        {
            // Reset even if the provider throws; otherwise every later line would carry the empty
            // id.
            _isReadingPlayerId = false;
        }
    }

    private void ExplainWhyIdle()
    {
        if (_config is null)
            LocalLog.Info("Config is null! ServerLogClient will not work");
        // A null config ends here too, after its message; a service that is switched off ends
        // without one.
        if (_config is not { LogServerEnabled: true })
            return;

        if (_timeProvider is null)
        {
            LocalLog.Info("ITimeProvider is null! ServerLogClient will not work. You can register it in container: "
                + "container.RegisterCustom<ITimeProvider>(() => container.Resolve<SharedTime>());");
        }

        if (_playerIdProvider is null)
        {
            LocalLog.Info("IPlayerIdProvider is null!  ServerLogClient will not work. You can register it in "
                + "container: container.RegisterCustom<IPlayerIdProvider>(() => container.Resolve<RequestQueue>());");
        }
    }
}
