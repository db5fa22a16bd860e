using S;
using Tessel;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services;
using TesselDI;
using VarnokLib.SaveSystem;
using VarnokLib.SaveSystem.SQLiteStorage;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.TaskQueueLib;
using VarnokLib.Utils;

namespace Varnok.Samples.Startup;

/// <summary>The steps that the samples' start-ups have in common.</summary>
internal static class SampleSetup
{
    private const int FramesPerSecond = 30;
    private const string OwnSuffix = "-samples";

    /// <summary>Registers a save apart from the game's, which a sample in the same folder would overwrite.</summary>
    /// <remarks>The test store's record is kept apart too, or a sample would be handed the game's purchases.</remarks>
    public static void OpenOwnStorage()
    {
        StandIns.Current.FileSuffix = OwnSuffix;
        var storage = Storage.MakeDefaultStorage(OwnSuffix);
        var owner = new SceneObject(nameof(IStorage));
        owner.KeepAcrossScenes();
        owner.Add<DisposableHandler>().Content = storage;
        ContainerHolder.Container.RegisterInstance<IStorage>(storage);
    }

    /// <summary>Makes a new global container. It keeps only what belongs to the process: save and server.</summary>
    public static Container ReplaceContainer()
    {
        var (old, fresh) = (ContainerHolder.Container, new Container());
        Keep<IStorage>();
        Keep<StartingServer>();
        return ContainerHolder.Container = fresh;

        void Keep<T>()
        {
            if (old.IsRegistred<T>())
                fresh.RegisterInstance(old.Resolve<T>()!);
        }
    }

    public static void ApplyDisplaySettings()
    {
        Application.KeepsScreenAwake = true;
        Application.FrameRateCap = FramesPerSecond;
    }

    public static void LogFailure(Task task, Exception error) => Log.Error("Initialization failed: " + error.Message);

    /// <summary>Opens a session. The answer carries the player's profile.</summary>
    public static void LogIn(this RequestQueue queue, Action<Response, DataCollection>? onAnswer = null) =>
        queue.SendRequest("InitRequest", new Request { InitRequest = new() }, onAnswer);

    /// <summary>Registers the rules over a new profile, which needs an id because that seeds their generator.</summary>
    public static void RegisterShopLogic(Guid playerId, PremiumShopTestDefinitions definitions)
    {
        var profile = new UserProfile { UserId = playerId.ToByteArray() };
        var logic = new SharedLogicDefault<PremiumShopTestDefinitions>(profile, definitions);
        logic.OnLogMessage += message => Log.Info("SL: " + message);
        ContainerHolder.Container.RegisterInstance<ISharedLogic>(logic);
    }
}
