/*
 * Fills the global container from which later tasks and the screens draw their services. Run
 * registers the framework, the game's services, the game's data and the request queue, then opens
 * the storage, and completes only if that succeeds. Custom registrations are factories, so they
 * may refer to services that are registered later. Order matters where this task itself resolves
 * something: the configuration, the definitions and the leaderboards must be registered by then.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Recipes.IconSets;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Texts;
using Tessel;
using Tessel.Services.RemoteConfiguration;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Leaderboards;
using VarnokLib.Localization;
using VarnokLib.PremiumShop;
using VarnokLib.SaveSystem;
using VarnokLib.Serialization;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicClient;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Startup;

/// <summary>Registers the game's services in the global container.</summary>
public sealed class TaskInitDependencyInjection : Task
{
    /// <summary>
    /// These fields are static and filled with ??=, so running the task again in the same process
    /// hands out the same objects.
    /// </summary>
    private static RequestQueue? _requestQueue;
    private static FerrowickConfig? config;
    private static Definitions? _definitions;
    private static IAdsController? _adsController;

    private readonly Container _container = ContainerHolder.Container;

    /// <summary>
    /// Asks the container at each access, so it works only after RegisterFramework has registered
    /// the type.
    /// </summary>
    private DefinitionsContainer Shipped => _container.Resolve<DefinitionsContainer>()!;

    public override void Run()
    {
        RegisterFramework();
        RegisterGameServices();
        RegisterGameData();
        // The player id provider is resolved through the request queue's registration, so both
        // types lead to the one queue kept in the static field.
        _container
            .RegisterCustom(() => _requestQueue ??= CreateRequestQueue())
            .RegisterCustom<IPlayerIdProvider>(() => _container.Resolve<RequestQueue>());

        // With a save that cannot be read the game is already quitting, and no further task may run.
        if (!StorageInitializer.OpenStorageOrQuit())
            return;

        // Resolved for its effect, the creation of the controller, and only once the storage is
        // open.
        _container.Resolve<LeaderboardsController>();
        Complete();
    }

    private static RequestQueue CreateRequestQueue()
    {
        // Runs only when no queue is kept yet, so the player id is logged once and not at each
        // resolve.
        var queue = new RequestQueue();
        Log.Info($"<color=magenta>{queue.PlayerId}</color>");
        return queue;
    }

    private void RegisterFramework()
    {
        _container
            .RegisterTesselSingleton<DefinitionsContainer>(persistent: true)
            .RegisterTesselSingleton<CommandProcessor>(persistent: true)
            .RegisterTesselAsset<FerrowickConfig>()
            .RegisterTesselAsset<QuizModesSettings>();
        // The chain is split here because the asset must be registered before it can be resolved.
        // Config is then served from this field, as the same object.
        config ??= _container.Resolve<FerrowickConfig>();
        _container
            .RegisterCustom<Config>(() => config)
            .RegisterTesselSingleton<UpdateProvider>(persistent: true)
            .RegisterTesselSingleton<SharedTime>(persistent: true)
            .RegisterCustom<ITimeProvider>(() => _container.Resolve<SharedTime>())
            .RegisterTesselSingleton<NetworkState>(persistent: true)
            .RegisterTesselSingleton<Gui>(persistent: true)
            .RegisterCustom(() => Shipped.LocalizationDefContainer.LocalizationDef)
            .RegisterSingleton<FerrowickLocalizationData>()
            .RegisterCustom<ILocalization>(() => _container.Resolve<FerrowickLocalizationData>());
    }

    /// <summary>
    /// The ads controller is chosen when one is first asked for, not here, which leaves the remote
    /// flag time to arrive. A choice once made is kept, so a later change of the flag has no effect
    /// in this process.
    /// </summary>
    private void RegisterGameServices() => _container
        .RegisterTesselSingleton<GameManager>(persistent: true)
        .RegisterTesselSingleton<GoogleAdMobController>(persistent: true)
        .RegisterTesselSingleton<YandexAdsController>(persistent: true)
        .RegisterCustom(() => _adsController ??= ChooseAdsController())
        .RegisterTesselSingleton<UIPrefabsHolder>(persistent: true)
        .RegisterTesselSingleton<LeaderboardsController>(persistent: true)
        .RegisterTesselSingleton<Purchaser>(persistent: true);

    private void RegisterGameData()
    {
        _container
            .RegisterCustom(() => _definitions ??= Shipped.Defs)
            .RegisterCustom<IconsContainerBase>(() => _container.Resolve<QX_IconsContainer>())
            .RegisterCustom<IGameDefinitions>(() => Shipped.Defs);
        // Resolving runs the factory registered just above and fills _definitions, so this cannot
        // move before the chain. Later tasks then find the definitions already processed.
        _container.Resolve<Definitions>()!.OnAfterDeserialize();
        _container.RegisterTesselSingleton<CraftRecipesDatabase>(persistent: true);
    }

    /// <summary>
    /// Only the chosen network's controller is resolved here; the other stays a mere registration.
    /// </summary>
    private IAdsController? ChooseAdsController() => RemoteConfig.Current.GetBool(StandInServices.UseYandexKey)
        ? _container.Resolve<YandexAdsController>()
        : _container.Resolve<GoogleAdMobController>();
}
