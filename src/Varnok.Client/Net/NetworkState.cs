/*
 * Keeps an online flag that starts false, is set by an OK answer from the request queue, and is
 * cleared by a reported connection problem or by a poll that finds no reachability. Start fills
 * the dependencies and subscribes to the queue, Update polls, and LateUpdate expires the cached
 * reachability. OnOffline and OnTimeToReplaceStateOnServer are raised only when the flag flips, so
 * repeated problems or answers raise nothing more.
 */
using S;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;

namespace VarnokLib.ServerClientUtils;

/// <summary>Whether the client is online, judged by the operating system and by how its requests fare.</summary>
public sealed class NetworkState : Component
{
    private const float PollPeriodSeconds = 2;

    [Dependency] private Config _config = null!;
    /// <summary>
    /// When this is null, no handler is attached, the flag is never set and OfflineMode stays true.
    /// </summary>
    [Dependency] private RequestQueue? _requestQueue = null;

    private bool _isRequestQueueOk;
    private float _secondsSincePoll;
    private bool _isReachabilityOutdated = true;

    /// <summary>The server answers, for the first time or after an outage.</summary>
    public event Action OnTimeToReplaceStateOnServer = delegate { };

    /// <summary>The application has resumed while online.</summary>
    public event Action OnTimeToSaveStateOnServer = delegate { };

    public event Action OnOffline = delegate { };

    /// <summary>True until the first OK answer, and from any connection problem until the next.</summary>
    public bool OfflineMode =>
        !_isRequestQueueOk || _config.UseLocalState || NetworkReachability == Reachability.NotReachable;

    /// <summary>The operating system's view, asked for at most once a frame.</summary>
    public Reachability NetworkReachability
    {
        get
        {
            if (_isReachabilityOutdated)
                field = GetNetworkReachability();
            _isReachabilityOutdated = false;
            return field;
        }
    }

    public static Reachability GetNetworkReachability() => Application.Reachability;

    protected override void Start()
    {
        ContainerHolder.Container.BuildUp(this);
        _requestQueue?.OnConnectionProblem += OnConnectionProblem;
        // The queue reports a failure through one of these two events, depending on its kind and
        // the configuration; both mean offline here.
        _requestQueue?.OnConnectionWarning += OnConnectionProblem;
        _requestQueue?.OnComplete += OnConnectionRestored;
    }

    protected override void Update()
    {
        _secondsSincePoll += Time.DeltaSeconds;
        if (_secondsSincePoll < PollPeriodSeconds)
            return;

        // Restarts from zero instead of carrying the excess over: a sum of 2.02 polls and drops
        // the 0.02, so polls are never less than two seconds apart.
        _secondsSincePoll = 0;
        // This poll only takes the client offline. Regained reachability does not set the flag;
        // that needs another OK answer.
        if (_isRequestQueueOk && NetworkReachability == Reachability.NotReachable)
            GoOffline();
    }

    protected override void LateUpdate() => _isReachabilityOutdated = true;

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused && !OfflineMode)
            OnTimeToSaveStateOnServer();
    }

    protected override void OnDestroyed()
    {
        _requestQueue?.OnConnectionProblem -= OnConnectionProblem;
        _requestQueue?.OnConnectionWarning -= OnConnectionProblem;
        _requestQueue?.OnComplete -= OnConnectionRestored;
    }

    private void OnConnectionProblem(Response? response, Exception exception) => GoOffline();

    private void GoOffline()
    {
        if (!_isRequestQueueOk)
            return;

        if (Application.IsDevelopmentBuild)
            Log.Info("OnConnectionProblem");
        // Cleared before the event, so that a subscriber who reads OfflineMode already gets true.
        _isRequestQueueOk = false;
        OnOffline();
    }

    private void OnConnectionRestored(Response response, DataCollection data)
    {
        if (_isRequestQueueOk)
            return;

        if (Application.IsDevelopmentBuild)
            Log.Info("OnConnectionRestored");
        _isRequestQueueOk = true;
        OnTimeToReplaceStateOnServer();
    }
}
