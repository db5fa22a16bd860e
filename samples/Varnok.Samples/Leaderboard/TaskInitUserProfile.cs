using S;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogicBase;
using VarnokLib.TaskQueueLib;

namespace VarnokLib.Leaderboard;

/// <summary>Logs in, and builds the game's rules over the profile that the server sends.</summary>
public sealed class TaskInitUserProfile : Task
{
    public override void Run() => ContainerHolder.Container.Resolve<RequestQueue>()!.LogIn(OnLoggedIn);

    // Found by name, because every game that takes the library over has a core and definitions of its own.
    private static ISharedLogic CreateLogic(UserProfile profile)
    {
        var module = typeof(UserProfile).Module;
        var definitionsType = module.GetType("VarnokLib.SharedLogic.Definitions", throwOnError: true, false)!;
        var coreType = module.GetType("VarnokLib.SharedLogic.SharedLogicCore", throwOnError: true, false)!;
        var definitions = ContainerHolder.Container.Resolve(definitionsType);
        object? noFeatures = null;
        return (ISharedLogic)Activator.CreateInstance(coreType, profile, definitions, noFeatures)!;
    }

    private void OnLoggedIn(Response response, DataCollection answer)
    {
        ContainerHolder.Container.RegisterInstance(CreateLogic(answer.Read<UserProfile>()));
        Complete();
    }
}
