using Ferrowick.Server;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.ClientConfig;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;

namespace Varnok.Samples.Tests;

/// <summary>The headless host with a real server, set up as the desktop program does it for a sample scene.</summary>
internal sealed class RunningSample : IDisposable
{
    private readonly HttpClient _network = new(new SocketsHttpHandler { UseProxy = false });
    private readonly GameServer _server;

    public RunningSample(string? dataFolder = null)
    {
        Engine = new TestEngine(dataFolder) { FrameSeconds = 1.0 / 30 };
        try
        {
            Engine.Host.HttpResponder = Forward;
            Config = Config.FromFiles<Config>(ConfigFile);
            AuthKeySetting.Apply(Config.AuthKey);
            _server = GameServer.StartAsync(new ServerSettings(Path.Combine(Engine.DataFolder, "server"))).Result;
            ContainerHolder.Container.RegisterInstance(new StartingServer(Task.FromResult(_server.ApiAddress)));
        }
        catch
        {
            Engine.ShutDown();
            throw;
        }
    }

    public static string ConfigFile => Path.Combine(Application.ContentFolder, "config.json");

    public TestEngine Engine { get; }

    public Config Config { get; }

    /// <summary>Every call to the server so far.</summary>
    public List<(string Method, RequestBody Body)> Calls { get; } = [];

    public List<string> Logged => Engine.Messages(LogSeverity.Info);

    public static T Resolve<T>() => ContainerHolder.Container.Resolve<T>()!;

    public static SceneObject Find(string path) => Scene.Find(path) ?? throw new KeyNotFoundException(path);

    /// <summary>The texts that are shown on an object and below it, joined by spaces.</summary>
    public static string TextOf(SceneObject shown) => string.Join(' ', shown.GetAllInChildren<Label>()
        .Where(label => label is { IsActiveAndEnabled: true, Text.Length: > 0 })
        .Select(label => label.Text));

    /// <summary>The texts of each child of an object.</summary>
    public static List<string> TextsIn(string path) =>
        [.. Find(path).Transform.Children.Select(child => TextOf(child.SceneObject))];

    /// <summary>Starts a scene and steps its first frame.</summary>
    public void Start(string sceneName)
    {
        SampleScene.Find(sceneName)!.Start(Config);
        Engine.Step();
    }

    /// <summary>Clicks an object and waits for the answers to what that sends.</summary>
    public void Click(string path)
    {
        Engine.Click(Find(path).Transform);
        Engine.RunFor(1);
    }

    /// <summary>Replaces a text field's content and ends the edit.</summary>
    public void Enter(string caption, string text)
    {
        var input = Find($"{caption} box/{caption}").Require<TextField>();
        input.Text = "";
        Engine.Click(input);
        Engine.Type(text);
        Engine.PressKey(Key.Enter);
        Engine.RunFor(1);
    }

    public void Dispose()
    {
        // First, because the engine deletes its temporary folder.
        _server.Dispose();
        _network.Dispose();
        Engine.Dispose();
    }

    private Task<HttpResponseMessage> Forward(HttpRequestMessage request, CancellationToken cancellation)
    {
        Assert.True(request.RequestUri!.IsLoopback);
        if (RequestBody.Read(request.Content?.ReadAsByteArrayAsync(cancellation).Result) is { } body)
            Calls.Add((request.RequestUri.Segments[^1], body));
        return _network.SendAsync(request, cancellation);
    }
}
