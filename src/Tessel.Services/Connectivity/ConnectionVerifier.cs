using Tessel.Hosting;
using Tessel.Net;
using Tessel.Platform;
using Tessel.Routines;
using Tessel.Scenes;

namespace Tessel.Services.Connectivity;

/// <summary>Keeps checking that the device has a network and, if given a page, that the page loads.</summary>
public class ConnectionVerifier : Component
{
    private const float PeriodSeconds = 5;
    private const float TimeoutSeconds = 3;

    /// <summary>A page that must load. Without one the operating system's word is taken.</summary>
    public string? ProbeAddress { get; set; }

    public bool IsVerified { get; private set; }

    protected void BeginVerifying() => StartRoutine(Verify());

    private IEnumerator<Wait> Verify()
    {
        while (true)
        {
            var hasNetwork = Application.Reachability != Reachability.NotReachable;
            if (hasNetwork && ProbeAddress is not null)
            {
                using var probe = HttpCall.Get(ProbeAddress, TimeoutSeconds, allowCache: false);
                yield return Wait.Until(() => probe.IsDone);
                hasNetwork = probe.IsSuccess;
            }

            IsVerified = hasNetwork;
            yield return Wait.RealSeconds(PeriodSeconds);
        }
    }
}
