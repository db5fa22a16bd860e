using S;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ServerClientUtils;
using VarnokLib.Utils;

namespace VarnokLib.NetworkUtils;

/// <summary>Finds out whether the game server answers within a given time.</summary>
public sealed class ConnectionChecker : Component
{
    [Dependency] private RequestQueue _requestQueue = null!;

    private RequestQueueItem? _request;
    private Routine? _timeout;
    private Action? _onSuccess;
    private Action? _onFail;

    /// <summary>Calls one of the two back. A call made during a check joins it, and shares its time-out.</summary>
    /// <param name="timeout">In seconds of game time.</param>
    public void CheckConnection(Action onSuccess, Action onFail, float timeout)
    {
        _onSuccess += onSuccess;
        _onFail += onFail;
        if (_timeout is { IsRunning: true })
            return;

        _request = _requestQueue.SendRequest(
            "SyncTime", new Request { SyncTime = new() }, (_, _) => Finish(_onSuccess));
        _timeout = this.DelayMethod(timeout, () => Finish(_onFail));
    }

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    // The check is over before anyone hears of it, so that a callback can start the next.
    private void Finish(Action? callbacks)
    {
        if (_request is { Finished: false })
            _requestQueue.CancelRequest(_request);
        _timeout?.Stop();
        (_request, _timeout, _onSuccess, _onFail) = (null, null, null, null);
        callbacks?.Invoke();
    }
}
