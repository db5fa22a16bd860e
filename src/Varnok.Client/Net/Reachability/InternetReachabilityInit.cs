/*
 * Decides at start which class answers for IInternetReachability: the chosen one is registered as
 * a singleton under its own type, and the interface resolves through that registration.
 */
using Tessel.Scenes;
using TesselDI;

namespace VarnokLib.NetworkUtils;

/// <summary>Registers the reachability service: the probe of the game server's host, or the stub.</summary>
public sealed class InternetReachabilityInit : Component
{
    /// <summary>
    /// Read once, in Start, so it has to be set before then.
    /// </summary>
    public bool UseStub { get; set; }

    protected override void Start()
    {
        var container = ContainerHolder.Container;
        if (UseStub)
        {
            container.RegisterSingleton<InternetReachabilityStub>()
                .RegisterCustom<IInternetReachability>(() => container.Resolve<InternetReachabilityStub>());
        }
        else
        {
            container.RegisterTesselSingleton<InternetReachabilityBackendTcpPing>(persistent: true)
                .RegisterCustom<IInternetReachability>(() => container.Resolve<InternetReachabilityBackendTcpPing>());
        }
    }
}
