/*
 * Listens to the request queue and to shared logic errors, and decides which events end the
 * session. Start injects the dependencies and subscribes; OnDestroyed undoes the subscriptions.
 * Fatal events pass through TryEnterFatalState, which freezes the queue and admits only the first,
 * and then a box is chosen, for failed requests by response code. Connection problems are not
 * fatal: they show one box at a time, which the next completed request closes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using S;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Localization;
using VarnokLib.Serialization;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace VarnokLib.ServerClientUtils;

/// <summary>Turns what goes wrong with the server or the shared logic into what the player sees.</summary>
/// <remarks>The first fatal event freezes the request queue for good and shows its box; later ones only log.</remarks>
public partial class RequestQueueEventProcessor : Component
{
    [Dependency] private RequestQueue _requestQueue = null!;
    [Dependency] private ILocalization _localization = null!;
    [Dependency] private Config _config = null!;
    [Dependency] private Gui _gui = null!;
    [Dependency] private SharedTime _sharedTime = null!;

    /// <summary>
    /// Stays false with local state or before Start has run, so that OnDestroyed leaves the queue
    /// alone, which may not be injected yet.
    /// </summary>
    private bool _isSubscribed;

    private GenericMessageBoxScreen? _connectionProblemBox;

    // The countdown to an announced maintenance.
    private GenericStatusMessage? _statusMessage;
    private DateTime? _maintenanceBegin;
    private bool _isCountdownOver;

    /// <summary>
    /// May be absent, unlike the dependencies above: RequestServerDefs alone uses it, and logs an
    /// error without it.
    /// </summary>
    [Dependency] private IGameDefinitions? _clientDefinitions = null;

    /// <summary>Raised by the command processor with the text of an error that the game cannot survive.</summary>
    public static Action<string> OnSharedLogicExceptionEvent { get; set; } = delegate { };

    /// <summary>Whether a fatal event has been handled.</summary>
    public bool CriticalError { get; private set; }

    /// <summary>Also shows outages that offline play would ride out, as the start-up cannot.</summary>
    public bool ShowsConnectionWarnings { get; set; }

    protected override void Start()
    {
        // Must come first, because the configuration read on the next line is injected here.
        ContainerHolder.Container.BuildUp(this);
        if (_config.UseLocalState)
            return;

        _requestQueue.OnFailed += OnFailedRequest;
        _requestQueue.OnConnectionProblem += OnConnectionProblem;
        _requestQueue.OnConnectionWarning += OnConnectionWarning;
        _requestQueue.OnComplete += OnConnectionRestored;
        _requestQueue.OnDefUpdate += OnDefsUpdated;
        OnSharedLogicExceptionEvent += OnSharedLogicException;
        _isSubscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_isSubscribed)
            return;

        _requestQueue.OnFailed -= OnFailedRequest;
        _requestQueue.OnConnectionProblem -= OnConnectionProblem;
        _requestQueue.OnConnectionWarning -= OnConnectionWarning;
        _requestQueue.OnComplete -= OnConnectionRestored;
        _requestQueue.OnDefUpdate -= OnDefsUpdated;
        // The event is static and outlives this component, so a handler left behind would still be
        // called after destruction. The empty delegate that the property starts with keeps the
        // result from being null, as long as nobody has assigned another value.
        OnSharedLogicExceptionEvent = (OnSharedLogicExceptionEvent - OnSharedLogicException)!;
    }

    protected virtual void OnSharedLogicException(string message)
    {
        if (TryEnterFatalState())
            ShowLasting("SystemErrorException", message);
    }

    /// <summary>
    /// The result goes to the log, so a new secret property of Response needs its own Remove here.
    /// The null case is handled apart because JObject.FromObject does not accept null.
    /// </summary>
    private static string JsonWithoutSecrets(Response? response)
    {
        if (response is null)
            return JsonConvert.Null;

        var json = JObject.FromObject(response);
        json.Remove(nameof(Response.Token));
        json.Remove(nameof(Response.SessionId));
        return json.ToString(Formatting.None);
    }

    private static void LogMismatchedStates(string? debugInfo)
    {
        try
        {
            // Missing info becomes an empty string, which deserialises to null and ends the
            // method. Broken JSON must not escape either: the queue is already frozen, and the
            // exception would keep the box from being shown.
            if (JsonConvert.DeserializeObject<HashMismatchInfo>(debugInfo ?? "") is not { } info)
                return;

            Log.Info($"Server state: {info.Server}");
            Log.Info($"Client state: {info.Client}");
        }
        catch (JsonException)
        {
            // The states only help whoever reads the log; the player gets the box without them.
        }
    }

    /// <summary>
    /// Callers show their box only when this returns true. The flag is set before Freeze, so an
    /// event raised during that call already finds the state taken.
    /// </summary>
    private bool TryEnterFatalState()
    {
        if (CriticalError)
            return false;

        CriticalError = true;
        _requestQueue.Freeze();
        return true;
    }

    private void OnFailedRequest(Response? response, Exception exception)
    {
        // Logged before the fatal check, so that failures after the first still leave a trace.
        Log.Warning($"TaskInitRequestQueue: {JsonWithoutSecrets(response)} {JsonConvert.SerializeObject(exception)}");
        if (!TryEnterFatalState())
            return;

        switch (response?.ResponseCode)
        {
            // Matches when there is no response at all, so only the exception can explain the
            // failure.
            case null:
                ShowNoResponse(exception);
                break;
            case ResponseCode.HASH_CHECK_FAILED:
                LogMismatchedStates(response.DebugInfo);
                HashCheckMismatch(response.DebugInfo);
                break;
            // On any other platform the guard fails and the next case shows the Android box.
            case ResponseCode.WRONG_CLIENT_VERSION when Application.Platform == PlatformKind.IPhone:
                ShowOldVersionIos();
                break;
            case ResponseCode.WRONG_CLIENT_VERSION:
                ShowOldVersionAndroid();
                break;
            case ResponseCode.LOST_COMMANDS or ResponseCode.WRONG_SESSION:
                ShowWrongSessionMessagebox(response.ResponseCode.ToString());
                break;
            case ResponseCode.SERVER_MAINTENANCE:
                ShowMaintenanceMessagebox();
                break;
            case ResponseCode.BANNED:
                // For a ban, the debug info is the reason shown to the player; for a hash
                // mismatch, it is read as JSON with both states.
                ShowBannedMessage(response.DebugInfo);
                break;
            // Also takes codes that have no case above.
            default:
                ShowDefaultCriticalServerError(exception.Message);
                break;
        }
    }

    /// <summary>
    /// New definitions end the session too: the queue freezes, and the set itself is not applied
    /// here.
    /// </summary>
    private void OnDefsUpdated(DefsData defsData)
    {
        if (TryEnterFatalState())
            ShowDefenitionsUpdatedMessage();
    }

    private void OnConnectionProblem(Response? response, Exception exception)
    {
        // The queue may report the same outage repeatedly; a box still on screen is kept rather
        // than covered by a second.
        if (!_connectionProblemBox.IsAlive())
            ShowConnectionProblem();
    }

    private void OnConnectionWarning(Response? response, Exception exception)
    {
        if (ShowsConnectionWarnings)
            OnConnectionProblem(response, exception);
    }

    private void OnConnectionRestored(Response response, DataCollection data)
    {
        // Every completed answer is checked for a notice, so a maintenance that has already begun
        // turns even a successful request into a fatal event.
        TakeMaintenanceNotice(response);
        CloseConnectionProblemMessage();
    }
}
