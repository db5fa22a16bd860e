/*
 * Fills the global container and completes at once, before the tasks that resolve from it. Some
 * entries are factories, because what they return depends on later steps.
 */
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.ClientConfig;
using VarnokLib.Serialization;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace VarnokLib.Leaderboard;

/// <summary>Registers what the sample leaderboard needs in the global container.</summary>
public sealed class TaskInitDependencyInjection : Task
{
    private static RequestQueue? _requestQueue;

    public override void Run()
    {
        var container = ContainerHolder.Container;
        var definitions = SampleContent.Current.Definitions;
        container
            .RegisterTesselSingleton<UpdateProvider>(persistent: true)
            .RegisterTesselSingleton<SharedTime>(persistent: true)
            .RegisterTesselSingleton<LeaderboardToSocialNetworkMediator, LeaderboardToSocialNetworkMediatorMock>(
                persistent: true)
            .RegisterTesselAsset<Config>()
            .RegisterTesselSingleton<Gui>(persistent: true)
            .RegisterInstance(definitions)
            .RegisterInstance<IGameDefinitions>(definitions)
            .RegisterCustom(() => container.Resolve<ISharedLogic>()?.GetModule<LeaderboardLeagueModule>())
            .RegisterCustom(() => _requestQueue ??= new RequestQueue());
        Complete();
    }
}
