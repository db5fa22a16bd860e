using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using Varnok.Samples.Leaderboard;
using Varnok.Samples.Look;
using Varnok.Samples.Requests;
using Varnok.Samples.Shop;
using VarnokLib.ClientConfig;
using VarnokLib.SaveSystem;
using VarnokLib.SharedLogic;

namespace Varnok.Samples.Startup;

/// <summary>A scene that shows or tests a part of the framework, and runs instead of a game.</summary>
public sealed class SampleScene
{
    private readonly bool _needsServer;
    private readonly Action _build;

    private SampleScene(string name, bool needsServer, Action build) =>
        (Name, _needsServer, _build) = (name, needsServer, build);

    public static IReadOnlyList<SampleScene> All { get; } =
    [
        new("LeaderboardExample", needsServer: true, LeaderboardExampleTemplate.Build),
        new("LeaderboardApiTest", needsServer: true, LeaderboardApiTestTemplate.Build),
        new(VarnokLib.PremiumShop.Initializer.SceneName, needsServer: false, PremiumShopExampleTemplate.Build),
        new("SuperSimpleInapp", needsServer: false, SuperSimpleInappTemplate.Build),
        new("RequestQueueBenchmark", needsServer: true, RequestQueueBenchmarkTemplate.Build),
    ];

    public string Name { get; }

    /// <summary>The scene of that name, in any case; null when there is none.</summary>
    public static SampleScene? Find(string name) =>
        All.FirstOrDefault(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Loads the scene in the running engine's next frame. The signing key must have been applied.</summary>
    /// <exception cref="ContentException">A content file is missing or broken.</exception>
    /// <exception cref="StorageException">The samples' own save cannot be opened.</exception>
    public void Start(Config config)
    {
        if (_needsServer && config.UseLocalState)
        {
            Application.QuitWithError($"The scene {Name} needs a server, and local-state mode has none.");
            return;
        }

        Resources.Register(Singletons.PathOf<Config>(), () => config);
        SampleContent.Load();
        SampleSetup.OpenOwnStorage();
        ScreenManagerTemplate.Register();
        Scene.Register(Name, _build);
        Scene.Load(Name);
    }
}
