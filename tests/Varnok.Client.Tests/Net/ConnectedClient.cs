/*
 * Builds the client that the network tests derive from: an engine, a scripted peer for the
 * server's side, and a container with the shipped configuration and definitions. Services are only
 * registered here, so a test decides when each comes to life, by resolving it, calling Start or
 * sending a request. Disposing the client disposes the engine.
 */
using S;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Serialization;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Net;

/// <summary>A client with the shipped configuration and content, whose services are made on first use.</summary>
public class ConnectedClient : IDisposable
{
    public ConnectedClient(string? dataFolder = null)
    {
        Engine = new TestEngine(dataFolder);
        // A constructor that throws leaves no object for the test runner to dispose, so the engine
        // has to be shut down here before the error goes on.
        try
        {
            Peer = new ScriptedPeer(Engine);
            Config = Config.FromFiles<Config>(Path.Combine(GameContent.DefaultDirectory, "config.json"));
            Config.SharedConfig = Content.SharedConfig;
            AuthKeySetting.Apply(Config.AuthKey);
            Container.RegisterInstance(Config)
                .RegisterInstance<IGameDefinitions>(Content.Definitions)
                .RegisterTesselSingleton<UpdateProvider>()
                .RegisterTesselSingleton<NetworkState>()
                .RegisterTesselSingleton<SharedTime>()
                .RegisterCustomSingleton(() => new RequestQueue())
                .RegisterCustom<IPlayerIdProvider>(() => Queue);
        }
        catch
        {
            Engine.ShutDown();
            throw;
        }
    }

    public static Container Container => ContainerHolder.Container;

    public TestEngine Engine { get; }

    public ScriptedPeer Peer { get; }

    public Config Config { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so the content is loaded by the time
    /// the configuration needs it.
    /// </summary>
    public GameContent Content { get; } = GameContent.Load(GameContent.DefaultDirectory);

    /// <summary>
    /// Resolving creates the queue on first use; the player id provider registered above resolves
    /// to this same queue.
    /// </summary>
    public RequestQueue Queue => Container.Resolve<RequestQueue>()!;

    /// <summary>The methods of the requests made by <see cref="Send"/> whose callbacks have run.</summary>
    public List<string> CalledBack { get; } = [];

    /// <summary>
    /// The method name is recorded when the callback runs, not when the request is sent.
    /// </summary>
    public RequestQueueItem? Send(string method = "Any", bool async = false) =>
        Queue.SendRequest(method, new Request { SyncTime = new() }, (_, _) => CalledBack.Add(method), async: async);

    /// <summary>Makes a registered component and steps the frame in which it starts.</summary>
    public T Start<T>() where T : Component
    {
        var component = Container.Resolve<T>()!;
        Engine.Step();
        return component;
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
