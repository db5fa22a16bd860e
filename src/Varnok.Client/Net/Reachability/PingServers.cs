using System.Threading;
using Newtonsoft.Json;
using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Localization;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;

namespace VarnokLib.NetworkUtils;

/// <summary>Measures the configured realtime servers on a worker thread and picks the fastest.</summary>
public sealed class PingServers : Component
{
    public const float TimeoutSeconds = 10;

    private const int UnknownPingMilliseconds = 1000;

    private static PingServers? _instance;

    [Dependency] private Config _config = null!;
    [Dependency] private Gui _gui = null!;
    [Dependency] private ILocalization _localization = null!;

    private readonly Lock _pingsLock = new();
    private readonly Dictionary<PhotonServerDescription, int> _pings = [];
    private readonly CancellationTokenSource _destruction = new();
    private volatile bool _isFinished;
    private GenericMessageBoxScreen? _connectionProblemBox;
    private float _runningSeconds;
    private Thread? _worker;

    /// <summary>The first configured server until a measurement has ended, then the fastest.</summary>
    public static PhotonServerDescription? CurrentServer { get; private set; }

    /// <summary>The current server's ping in milliseconds; 1000 until it has been measured.</summary>
    public static int CurrentPing => _instance?.PingOf(CurrentServer!) ?? UnknownPingMilliseconds;

    public bool IsResultsReady => _isFinished;

    /// <summary>Of equally fast servers the one configured first; null until a measurement has ended.</summary>
    public PhotonServerDescription? GetFastestServer
    {
        get
        {
            lock (_pingsLock)
                return _pings.Keys.MinBy(server => _pings[server]);
        }
    }

    /// <summary>Gives a host's ping in milliseconds. It is called on the worker thread.</summary>
    public Func<string, CancellationToken, int> Measure { get; set; } =
        (host, cancellation) => TcpPing.TcpPingServer(host, cancellation: cancellation);

    public void ShowConnectionProblem()
    {
        var box = ServerMessageBoxes.ConnectionProblem(_localization, Retry);
        box.Description += "\n Unable to ping photon servers";
        _connectionProblemBox = GenericMessageBoxScreen.Show(box);
    }

    protected override void Start()
    {
        ContainerHolder.Container.BuildUp(this);
        CurrentServer = _config.PhotonServers[0];
        TryPing();
        _instance = this;
    }

    protected override void Update()
    {
        _runningSeconds += Time.DeltaSeconds;
        if (_isFinished)
        {
            Enabled = false;
            _worker = null;
            CurrentServer = GetFastestServer;
            lock (_pingsLock)
                Log.Info(JsonConvert.SerializeObject(_pings));
        }
        else if (_runningSeconds > TimeoutSeconds)
        {
            // The slow worker is left to run: its result is as good as the next one's.
            _worker = null;
            TryPing();
        }
    }

    protected override void OnDestroyed() => _destruction.Cancel();

    private void Retry()
    {
        if (_connectionProblemBox.IsAlive())
            _gui.Close(_connectionProblemBox.SceneObject);
        TryPing();
    }

    private void TryPing()
    {
        if (_worker is not null)
            return;

        Enabled = true;
        _runningSeconds = 0;
        _isFinished = false;
        var servers = _config.PhotonServers.ToArray();
        _worker = new Thread(() => PingAll(servers)) { IsBackground = true };
        _worker.Start();
    }

    private void PingAll(PhotonServerDescription[] servers)
    {
        var pings = Array.ConvertAll(servers, server => Measure(server.Uri, _destruction.Token));
        lock (_pingsLock)
        {
            foreach (var (server, ping) in servers.Zip(pings))
                _pings[server] = ping;
        }

        _isFinished = true;
    }

    private int PingOf(PhotonServerDescription server)
    {
        lock (_pingsLock)
            return _pings.GetValueOrDefault(server, UnknownPingMilliseconds);
    }
}
