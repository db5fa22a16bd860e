using Varnok.Testing;
using VarnokLib.SharedLogic;

namespace Ferrowick.Server.Tests.Support;

/// <summary>A real server on loopback, with a folder of its own, a hand-set clock and a log that can be read.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    static ServerTest() => SigningKey.ApplyConfigured();

    public static GameContent Content { get; } = GameContent.Load(GameContent.DefaultDirectory);

    protected string DataDirectory { get; } = Directory.CreateTempSubdirectory("ferrowick-server-").FullName;

    protected ManualClock Clock { get; } = new() { Now = new(2030, 5, 17, 15, 30, 0, TimeSpan.Zero) };

    protected RecordingLog Log { get; } = new();

    protected GameServer Server { get; private set; } = null!;

    protected ServerSettings Settings => new(DataDirectory) { Clock = Clock, Logger = Log, Content = Content };

    public async Task InitializeAsync() => Server = await GameServer.StartAsync(Settings);

    public Task DisposeAsync()
    {
        Server.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        Assert.Empty(Log.Errors);
        return Task.CompletedTask;
    }

    protected Caller Device(string deviceId) => new(Server.ApiAddress, deviceId);

    protected async Task<Caller> SignIn(string deviceId)
    {
        var caller = Device(deviceId);
        await caller.Init();
        return caller;
    }

    /// <summary>Stops the server and starts another on the same folder and port.</summary>
    protected async Task Restart(ServerSettings? settings = null)
    {
        Server.Dispose();
        Server = await GameServer.StartAsync((settings ?? Settings) with { Urls = Server.Address });
    }
}
