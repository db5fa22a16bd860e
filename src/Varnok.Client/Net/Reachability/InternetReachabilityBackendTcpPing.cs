using Tessel.Net;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;

namespace VarnokLib.NetworkUtils;

/// <summary>Takes the internet as reachable while the game server's host answers a request in time.</summary>
public sealed class InternetReachabilityBackendTcpPing : Component, IInternetReachability
{
    [Dependency] private Config _config = null!;

    private readonly InternetSignal _signal = new();

    /// <summary>The seconds between the end of one probe and the start of the next.</summary>
    public float CheckPeriod { get; set; } = 10;

    /// <summary>The seconds after which an unanswered probe counts as failed.</summary>
    public float Timeout { get; set; } = 3;

    public bool HasInternet { get; private set; }

    public bool WaitInternet(int timeout) => _signal.Wait(timeout);

    protected override void Start()
    {
        ContainerHolder.Container.BuildUp(this);
        StartRoutine(Probe($"https://{new Uri(_config.DynamicURL).Host}"));
    }

    protected override void Update() => _signal.Publish(HasInternet);

    private IEnumerator<Wait> Probe(string address)
    {
        while (true)
        {
            using var probe = HttpCall.Get(address, Timeout);
            yield return Wait.Until(() => probe.IsDone);
            HasInternet = probe.Error is null;
            yield return Wait.RealSeconds(CheckPeriod);
        }
    }
}
