using Ferrowick.Game.Ads;
using Ferrowick.Game.Configuration;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.TaskQueueLib;

namespace Ferrowick.Game.Startup;

/// <summary>Learns the current season, which is the last thing that the start-up needs from the server.</summary>
public sealed class TaskLogin : Task
{
    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private FerrowickConfig _config = null!;
    [Dependency] private MainModule _mainModule = null!;

    private bool _isAsked;
    private bool _isAnswered;
    private bool _isRunning;

    /// <summary>Asks for the season before this task's turn, so that the answer travels while the tasks ahead end.</summary>
    /// <remarks>
    /// The server answers in order, so the season is read only after the profile has been, and the rules that its
    /// login command goes to exist by then.
    /// </remarks>
    public void AskAhead()
    {
        // The rules' modules, which the task's other fields hold, are not registered yet.
        var container = ContainerHolder.Container;
        (_config, _leaderboards) = (container.Resolve<FerrowickConfig>()!, container.Resolve<LeaderboardsController>()!);
        if (_isAsked || _config.UseLocalState)
            return;

        _isAsked = true;
        _leaderboards.GetCurrentSeasonInfo(_ =>
        {
            _isAnswered = true;
            if (_isRunning)
                Finish();
        });
    }

    public override void Run()
    {
        var container = ContainerHolder.Container;
        container.BuildUp(this);
        _mainModule.OnAdsDisabled.Subscribe(() => container.Resolve<IAdsController>()?.RemoveBannerAd());
        _isRunning = true;
        if (_config.UseLocalState || _isAnswered)
            Finish();
        else
            AskAhead();
    }

    private void Finish()
    {
        Scene.FindFirst<RequestQueueEventProcessor>()?.ShowsConnectionWarnings = false;
        Complete();
    }
}
