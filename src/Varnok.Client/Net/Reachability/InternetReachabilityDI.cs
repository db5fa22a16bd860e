/*
 * Registers itself in the container on Start, begins verifying, and passes the verifier's result
 * each frame to the signal that WaitInternet waits on.
 */
using Tessel.Services.Connectivity;
using TesselDI;

namespace VarnokLib.NetworkUtils;

/// <summary>Offers the platform's connection verifier as the container's reachability service.</summary>
public sealed class InternetReachabilityDI : ConnectionVerifier, IInternetReachability
{
    private readonly InternetSignal _signal = new();

    public bool HasInternet => IsVerified;

    public bool WaitInternet(int timeout) => _signal.Wait(timeout);

    protected override void Start()
    {
        ContainerHolder.Container.RegisterInstance<IInternetReachability>(this);
        BeginVerifying();
    }

    /// <summary>
    /// Waiters depend on this, so blocking the frame loop in WaitInternet would hold back new
    /// values.
    /// </summary>
    protected override void Update() => _signal.Publish(HasInternet);
}
