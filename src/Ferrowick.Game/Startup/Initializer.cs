/*
 * Takes the game from its first scene to the main menu. Wake sets the process-wide values and then
 * starts a queue of tasks, each of which relies on what the ones before it have set up. When the
 * queue completes, the main menu's scene is loaded; when it fails, the error is logged. The remote
 * configuration is fetched through callbacks beside the queue, which does not wait for it.
 */
using Ferrowick.Game.Audio;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Theme;
using Tessel;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services.RemoteConfiguration;
using TesselDI;
using Varnok.Shared.Serialization;
using VarnokLib.PremiumShop;
using VarnokLib.ServerLogClient;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Game.Startup;

/// <summary>Boots the game: applies the process-wide settings and runs the start-up tasks in order.</summary>
public sealed class Initializer : Component
{
    private const int FramesPerSecond = 30;
    private const int PlaceholderNumberLimit = 9999;

    private RemoteConfigStatus dependencyStatus = RemoteConfigStatus.Unavailable;

    protected override void Wake()
    {
        Purchaser.ProcessingPaymentPrefab = GenericMessageBoxScreen.DefaultPrefabOverride = MessageBoxTemplates.Plain;
        GenericMessageBoxScreen.DefaultPrefabPlayerIdOverride = MessageBoxTemplates.WithPlayerId;
        Application.KeepsScreenAwake = true;
        Application.FrameRateCap = FramesPerSecond;
        ServerLog.GameName = FerrowickGame.Title;
        RemoteConfig.Current.CheckDependencies(FetchRemoteConfig);
        ResultScreen.placeholderName = $"Player{Chance.Range(0, PlaceholderNumberLimit)}";
        ResolverChain.Install(EngineValueResolver.Instance);
        // The audio object is created before this component, so its instance can be expected here;
        // if there is none, the call is skipped.
        FerrowickAudio.Instance?.GetVolume();
        RunTasks();
    }

    protected override void OnDisabled() => Log.Info("disabling initializer");

    private static void RunTasks()
    {
        var queue = new TaskQueue { OnQueueComplete = OnQueueComplete, OnQueueFailed = OnQueueFailed };
        // Has to be first: the other tasks take their services from the container that this one
        // fills.
        queue.AddTask(new TaskInitDependencyInjection());
        if (AgreementPopup.HasToShowAgreement())
            queue.AddTask(new TaskShowAgreementPopup());
        // Made before the profile task, which calls AskAhead right after sending its own request.
        // The login still takes its turn after the profile, and by then its answer may already be
        // there.
        var login = new TaskLogin();
        queue.AddTask(new TaskInitUserProfile(afterProfileRequest: login.AskAhead));
        queue.AddTask(login);
        queue.AddTask(new TaskInitGameObjects());
        queue.AddTask(new TaskInitUI());
        queue.RunQueue();
    }

    private static void OnQueueComplete()
    {
        Scene.Load(FerrowickGame.MainMenuScene);
        // The result is dropped, because resolving is what matters: the purchaser then exists
        // before the shop is opened.
        ContainerHolder.Container.Resolve<Purchaser>();
    }

    /// <summary>
    /// The main menu's scene is not loaded after a failure, so the first scene stays.
    /// </summary>
    private static void OnQueueFailed(Task task, Exception error) =>
        Log.Error($"initialization failed: {error.Message} {error.StackTrace}");

    private void FetchRemoteConfig(RemoteConfigStatus status)
    {
        dependencyStatus = status;
        if (dependencyStatus != RemoteConfigStatus.Available)
        {
            Log.Error($"The remote configuration cannot be used: {dependencyStatus}");
            return;
        }

        var remote = RemoteConfig.Current;
        // The default of false selects the AdMob controller until fetched values are activated.
        remote.SetDefaults(new Dictionary<string, bool> { [StandInServices.UseYandexKey] = false });
        remote.Fetch(cacheExpiry: TimeSpan.Zero, onFetched: remote.Activate);
    }
}
