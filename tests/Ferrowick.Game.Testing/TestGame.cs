using Ferrowick.Game.Ads;
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Startup;
using Ferrowick.Server;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services.Ads;
using Tessel.Testing;
using VarnokLib.ClientConfig;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.UI;

namespace Ferrowick.Game.Testing;

/// <summary>The whole game, booted on the headless host as the desktop program boots it, with a real server.</summary>
internal sealed class TestGame : Stage
{
    private GameServer? _server;
    private string _serverUrl = "http://127.0.0.1:0";

    /// <summary>Starts the game and steps its first frame.</summary>
    public TestGame(GameSetup? setup = null)
        : base(CreateEngine(setup ??= new GameSetup())) => SetUp(() =>
    {
        var config = Config.FromFiles<FerrowickConfig>(Path.Combine(Application.ContentFolder, "config.json"));
        AuthKeySetting.Apply(config.AuthKey);
        config.UseLocalState = setup.Mode == SyncMode.Local;
        config.EnableOfflineSharedLogic = setup.Mode != SyncMode.Online;
        if (setup is { Mode: not SyncMode.Local, ServerAddress: null })
            StartServer();
        config.DynamicURL = setup.ServerAddress ?? _server?.ApiAddress ?? config.DynamicURL;
        setup.Configure?.Invoke(config);

        FerrowickGame.Load(Application.ContentFolder).Start(config);
        Engine.Step();
    });

    public Gui Gui => Resolve<Gui>();

    /// <summary>The player's energy, scores and name.</summary>
    public MainModule Progress => Resolve<MainModule>();

    /// <summary>Starts the game, accepts the terms if asked, and waits for the menu, ads and store.</summary>
    public static TestGame AtMenu(GameSetup? setup = null)
    {
        var game = new TestGame(setup);
        game.SetUp(() =>
        {
            if (game.Shows<AgreementPopup>())
                game.Press("agreement_accept");
            game.WaitFor<MainMenuScreen>();
            game.Engine.RunFor(1);
        });
        return game;
    }

    public T Resolve<T>() => Container.Resolve<T>()!;

    public bool Shows<T>() where T : Component => Scene.FindFirst<T>() is not null;

    /// <summary>Steps until a screen or another component is shown.</summary>
    public T WaitFor<T>() where T : Component
    {
        Engine.RunUntil(Shows<T>, description: $"{typeof(T).Name} is shown");
        return Scene.FindFirst<T>()!;
    }

    /// <summary>Clicks an object and lets whatever that opens appear.</summary>
    public void Press(string path)
    {
        Click(path);
        Settle();
    }

    public void Escape()
    {
        Engine.PressKey(Key.Escape);
        Settle();
    }

    /// <summary>Waits for the reward of the ad that has just been asked for, and closes it.</summary>
    public void WatchAd()
    {
        Engine.RunUntil(() => AdPresenter.Current.IsShowingFullScreenAd);
        Engine.RunFor(5.2);
        Escape();
        Engine.RunUntil(() => Resolve<IAdsController>().IsRewardedAdAvailable);
    }

    /// <summary>Starts the game's own server, at the address that it had before if it has been stopped.</summary>
    public void StartServer()
    {
        var folder = Path.Combine(Engine.DataFolder, "server");
        _server = GameServer.StartAsync(new(folder) { Urls = _serverUrl, Clock = new HostClock(Engine.Host) }).Result;
        _serverUrl = _server.Address;
    }

    public void StopServer()
    {
        _server?.Dispose();
        _server = null;
    }

    public override void Dispose()
    {
        // First, because the engine deletes its temporary folder.
        StopServer();
        base.Dispose();
    }

    protected internal override void Abandon()
    {
        StopServer();
        base.Abandon();
    }

    private static TestEngine CreateEngine(GameSetup setup) =>
        new(setup.DataFolder, setup.Size.Width, setup.Size.Height, setup.Seed)
        {
            FrameSeconds = 1.0 / 30,
            Host = { LanguageTag = setup.Language, UtcNow = setup.StartsAt },
        };

    private sealed class HostClock(HeadlessHost host) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => host.UtcNow;
    }
}
