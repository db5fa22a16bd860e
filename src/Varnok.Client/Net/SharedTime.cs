using S;
using Tessel;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Utils;

namespace VarnokLib.ServerClientUtils;

/// <summary>The server's clock: set by every OK answer and advanced by real time, never by the device's date.</summary>
public sealed class SharedTime : Component, ITimeProvider
{
    private const long DesyncThresholdTicks = 30 * TimeSpan.TicksPerMinute;
    private const float SyncPeriodSeconds = 60;

    [Dependency] private NetworkState? _networkState = null;
    [Dependency] private RequestQueue? _requestQueue = null;
    [Dependency] private Config? _config = null;

    private long _lastSyncTicks;
    private double _lastUpdateSeconds;
    private bool _isSuspended;
    private bool _isSyncInFlight;

    /// <summary>The application was paused, or the server has been silent for too long.</summary>
    public event Action OnTimeDesync = delegate { };

    /// <summary>An answer has set the clock for the first time, or for the first time after a desync.</summary>
    public event Action OnTimeSync = delegate { };

    public bool Inited { get; set; }

    public bool IsSynced { get; private set; }

    public long TicksSinceLastSync { get; private set; }

    public DateTime LastSyncDateTime => new(_lastSyncTicks, DateTimeKind.Utc);

    /// <summary>The server's time; the device's until the first answer.</summary>
    /// <remarks>Online, it falls back to the last answer's time once that is more than half an hour old.</remarks>
    public DateTime Now
    {
        get
        {
            if (_networkState is { OfflineMode: true })
                return Estimate;
            if (_config is not { UseLocalState: false })
                return Time.UtcNow;
            if (TicksSinceLastSync <= DesyncThresholdTicks || _isSuspended)
                return Estimate;

            if (IsSynced)
                Desync();
            return LastSyncDateTime;
        }
    }

    private DateTime AdvancedAnchor => LastSyncDateTime.AddTicks(TicksSinceLastSync);

    private DateTime Estimate => _lastSyncTicks == 0 ? Time.UtcNow : AdvancedAnchor;

    /// <summary>Asks the server for its time, unless such a request is already waiting.</summary>
    public void RequestSync()
    {
        if (_isSuspended || _isSyncInFlight || _requestQueue is null)
            return;

        _isSyncInFlight = true;
        _requestQueue.SendRequest("SyncTime", new Request { SyncTime = new() }, OnSyncComplete);
    }

    /// <summary>A suspended clock asks for nothing and trusts itself for any length of time.</summary>
    public void SetSuspend(bool isSuspended) => _isSuspended = isSuspended;

    public void DebugPrint()
    {
        Log.Info($"Time since last sync {TicksSinceLastSync}");
        Print("LocalTime", Time.UtcNow);
        Print("ServerTime", AdvancedAnchor);

        static void Print(string label, DateTime time) =>
            Log.Info($"{label}: {time.Hour:D2}:{time.Minute:D2}:{time.Second:D2}:");
    }

    protected override void Start()
    {
        ContainerHolder.Container.BuildUp(this);
        Enabled = false;
        if (_requestQueue is null)
            return;

        _requestQueue.OnComplete += SyncTime;
        RequestSync();
    }

    protected override void Update()
    {
        var nowSeconds = Time.RealSeconds;
        TicksSinceLastSync += (long)((nowSeconds - _lastUpdateSeconds) * TimeSpan.TicksPerSecond);
        _lastUpdateSeconds = nowSeconds;
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            Desync();
        else
            RequestSync();
    }

    protected override void OnDestroyed() => _requestQueue?.OnComplete -= SyncTime;

    private void OnSyncComplete(Response response, DataCollection data) => _isSyncInFlight = false;

    private void SyncTime(Response response, DataCollection data)
    {
        _lastSyncTicks = response.Timestamp;
        TicksSinceLastSync = 0;
        StartRoutine(RequestSyncLater());
        if (!Enabled)
        {
            _lastUpdateSeconds = Time.RealSeconds;
            Enabled = true;
        }

        Inited = true;
        if (!IsSynced)
        {
            IsSynced = true;
            OnTimeSync();
        }
    }

    private IEnumerator<Wait> RequestSyncLater()
    {
        yield return Wait.RealSeconds(SyncPeriodSeconds);
        RequestSync();
    }

    // The flag changes first, so that a subscriber may read the clock.
    private void Desync()
    {
        IsSynced = false;
        OnTimeDesync();
    }
}
