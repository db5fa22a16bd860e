using Ferrowick.Server;
using Tessel.Hosting;
using Tessel.Platform;
using TesselDI;
using Varnok.Shared.Util;
using VarnokLib.ServerClientUtils;

namespace Ferrowick.Desktop;

/// <summary>The game server inside this process. It starts in the background, while the window opens.</summary>
/// <param name="takesDevelopmentCommands">Whether the game is a development build, which may send them.</param>
internal sealed class EmbeddedServer(string dataFolder, bool takesDevelopmentCommands) : IDisposable
{
    private readonly Task<GameServer> _starting = GameServer.StartAsync(
        new ServerSettings(Path.Combine(dataFolder, "server"))
        {
            TakesDevelopmentCommands = takesDevelopmentCommands,
            Logger = SharedLog.For<GameServer>(),
        });

    /// <summary>Makes the game's requests wait for this server, and quits the game if it cannot start.</summary>
    public void Connect()
    {
        ContainerHolder.Container.RegisterInstance(new StartingServer(ApiAddressAsync()));
        var mainThread = MainThread.Context;
        _starting.ContinueWith(
            failed => mainThread.Post(_ => Application.QuitWithError(failed.Exception!.InnerException!.Message), null),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    public void Dispose()
    {
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.Dispose();
    }

    private async Task<string> ApiAddressAsync()
    {
        var server = await _starting.ConfigureAwait(false);
        OpenConnection(server.Address);
        return server.ApiAddress;
    }

    // Both ends spend tens of milliseconds on their first request, which the game's first would otherwise wait for.
    // This one is made while the window opens: it asks for nothing, and nothing waits for its answer.
    private static void OpenConnection(string address) => HttpTransport
        .Send(new HttpRequestMessage(HttpMethod.Head, address + "/"), CancellationToken.None)
        .ContinueWith(
            static sent =>
            {
                // Reading the failure keeps it from being reported as unseen: the game's own request meets it again.
                if (sent.Exception is null)
                    sent.Result.Dispose();
            },
            TaskScheduler.Default);
}
