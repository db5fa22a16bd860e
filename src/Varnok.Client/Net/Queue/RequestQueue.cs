using System.Globalization;
using S;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.SaveSystem;
using VarnokLib.Utils;

namespace VarnokLib.ServerClientUtils;

/// <summary>The way to the game server: posts signed requests in order and retries each until it is answered.</summary>
public sealed partial class RequestQueue : IPlayerIdProvider, IDisposable
{
    public const float ConnectionTimeout = 15;
    public const int MaxAttempsToWarning = 3;
    public const float InitialDelay = 1;
    public const float NextDelayCoeff = 1;
    public const float MaxDelay = 1;

    // For a ready-made body that names no method. It is posted all the same, for the server to refuse.
    private const string UnnamedMethod = "SerializedRequest";

    private const string TimeoutReason = "Connection timeout.";

    [Dependency] private Config _config = null!;
    [Dependency] private UpdateProvider _updateProvider = null!;
    [Dependency] private IStorage _storage = null!;

    private readonly DefinitionsUpdater _definitionsUpdater = new();
    private readonly List<RequestQueueItem> _sequentialRequests = [];
    private readonly List<RequestQueueItem> _parallelRequests = [];
    private readonly StartingServer? _startingServer;
    private readonly double _createdSeconds = Time.RealSeconds;

    private bool _isFirstRequest = true;

    public RequestQueue()
    {
        StorageInitializer.TryInitStorage();
        var container = ContainerHolder.Container;
        container.BuildUp(this);
        if (container.IsRegistred<StartingServer>())
            _startingServer = container.Resolve<StartingServer>();
        _updateProvider.OnUpdate += UpdateProviderOnOnUpdate;
        SharedLogicCrc = _config.SharedConfig?.SharedLogicCrc ?? 0;
    }

    /// <summary>Newer definitions came with an answer other than the first. They are cached, not applied.</summary>
    public event Action<DefsData> OnDefUpdate = delegate { };

    /// <summary>Any request was answered with OK. Raised before the requester is called back.</summary>
    public event Action<Response, DataCollection> OnComplete = delegate { };

    /// <summary>The server refused a request, which is dropped without its callback.</summary>
    public event Action<Response?, Exception> OnFailed = delegate { };

    /// <summary>A request failed for the third time or more, and is tried again. There is no response.</summary>
    public event Action<Response?, Exception> OnConnectionProblem = delegate { };

    /// <summary>Replaces <see cref="OnConnectionProblem"/> for a mere outage when play can go on offline.</summary>
    public event Action<Response?, Exception> OnConnectionWarning = delegate { };

    public static string PlayerIdKey => PlayerPrefKeys.PlayerIdKey;

    /// <summary>The file of signed bodies that <see cref="Config.DebugWriteRequestsOnDisk"/> fills.</summary>
    public static string RequestsLogPath => Path.Combine(Application.DataFolder, "requests.bin");

    public static NetworkType NetworkType => Application.Platform switch
    {
        PlatformKind.IPhone => NetworkType.IOS_NETWORK,
        PlatformKind.Android => NetworkType.ANDROID_NETWORK,
        _ => NetworkType.UNDEFINED_NETWORK,
    };

    public Guid PlayerId
    {
        get => Guid.TryParse(_storage.GetString(PlayerIdKey, null), out var id) ? id : Guid.Empty;
        set => _storage.SetString(PlayerIdKey, value.ToString());
    }

    public int ShortId
    {
        get => int.TryParse(
            _storage.GetString(PlayerPrefKeys.PlayerShortIdKey, null), CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;
        set => _storage.SetString(PlayerPrefKeys.PlayerShortIdKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The server logs a player in by it, so it is a secret: never log or show it.</summary>
    public string DeviceId => Application.DeviceId;

    /// <summary>The session of the last OK answer; 0 until the first. It is a secret: never log it.</summary>
    public long SessionId { get; set; }

    public uint SharedLogicCrc { get; set; }

    public bool DisableWritePlayerIdFromResponse { get; set; }

    public bool IsFrozen { get; private set; }

    public int CurrentRequestFailureCount => Head?.FailureCount ?? 0;

    private RequestQueueItem? Head => _sequentialRequests.Count > 0 ? _sequentialRequests[0] : null;

    /// <summary>The pause, in seconds, that follows a failed attempt.</summary>
    public static float CalculateDelay(int attempt) =>
        Math.Min(InitialDelay * MathF.Pow(NextDelayCoeff, attempt), MaxDelay);

    /// <summary>Queues a request. Returns null, and never calls back, in local-state mode.</summary>
    /// <param name="onComplete">Runs only for an OK answer.</param>
    /// <param name="async">Sends the request beside the others instead of after them.</param>
    public RequestQueueItem? SendRequest(
        string method,
        Request header,
        Action<Response, DataCollection>? onComplete = null,
        byte[]? data = null,
        byte[]? state = null,
        bool async = false)
    {
        if (RefusesToSend())
            return null;

        header.UserId = PlayerId.ToByteArray();
        header.DeviceUniqueId = DeviceId;
        header.NetworkId = NetworkType;
        header.SharedLogicVersion = unchecked((int)SharedLogicCrc);
        header.DefsVersion = _definitionsUpdater.DefinitionsVersion;

        var item = new RequestQueueItem { Method = method, Header = header, Data = data, State = state };
        item.OnComplete = onComplete ?? item.OnComplete;
        item.IdempotencyKey = header.InitRequest is null ? null : Guid.NewGuid();
        (async ? _parallelRequests : _sequentialRequests).Add(item);
        return item;
    }

    /// <summary>Queues a body that is already signed, to be posted unchanged under its sub-request's name.</summary>
    public void SendRequestSerialized(byte[] body, Action<Response, DataCollection> onComplete)
    {
        if (RefusesToSend())
            return;

        var method = RequestBody.Read(body)?.Header.SubRequestName() ?? UnnamedMethod;
        _sequentialRequests.Add(new() { Method = method, PostData = body, OnComplete = onComplete });
    }

    /// <summary>Drops a request in whatever state it is. Its callback never runs.</summary>
    public void CancelRequest(RequestQueueItem item)
    {
        item.Loader?.Abort();
        Remove(item);
    }

    /// <summary>Stops sending and answering for the rest of the process.</summary>
    public void Freeze()
    {
        IsFrozen = true;
        _updateProvider.OnUpdate -= UpdateProviderOnOnUpdate;
    }

    /// <summary>Gives the first request its next turn one second from now.</summary>
    public void TryToConnectImmediately() => Head?.NextAttemptTimestamp = Time.RealSeconds + InitialDelay;

    public void ClearAllRequests() => Log.Error("That method is obsolete");

    public void Dispose() => _updateProvider.OnUpdate -= UpdateProviderOnOnUpdate;

    private bool RefusesToSend()
    {
        if (_config.UseLocalState)
            Log.Warning("Send request is not allowed in offline mode");
        return _config.UseLocalState;
    }

    private void UpdateProviderOnOnUpdate()
    {
        if (_sequentialRequests.Count == 0 && _parallelRequests.Count == 0)
            return;

        // A queue that was frozen earlier in this frame still gets the frame's tick.
        if (IsFrozen)
        {
            Log.Warning("Request queue was frozen");
            return;
        }

        ProcessAsync();
        if (Head is { } head)
            Advance(head);
    }

    private void ProcessAsync()
    {
        // A copy, because subscribers may queue and cancel requests meanwhile.
        foreach (var item in _parallelRequests.ToArray())
            Advance(item);
    }

    private void Advance(RequestQueueItem item)
    {
        if (IsFrozen || !IsQueued(item))
            return;

        try
        {
            ProcessRequest(item);
        }
        finally
        {
            // Also when a subscriber throws, or the same answer would be handled again in every frame.
            if (item.Finished)
                Remove(item);
        }
    }

    private bool IsQueued(RequestQueueItem item) =>
        _sequentialRequests.Contains(item) || _parallelRequests.Contains(item);

    private void Remove(RequestQueueItem item)
    {
        _sequentialRequests.Remove(item);
        _parallelRequests.Remove(item);
    }
}
