using Ferrowick.Game.Ads;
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

    public override void Run()
    {
        var container = ContainerHolder.Container;
        container.BuildUp(this);
        _mainModule.OnAdsDisabled.Subscribe(() => container.Resolve<IAdsController>()?.RemoveBannerAd());
        if (_config.UseLocalState)
            Finish();
        else
            _leaderboards.GetCurrentSeasonInfo(_ => Finish());
    }

    private void Finish()
    {
        Scene.FindFirst<RequestQueueEventProcessor>()?.ShowsConnectionWarnings = false;
        Complete();
    }
}
