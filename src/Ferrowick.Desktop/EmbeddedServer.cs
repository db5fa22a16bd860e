using Ferrowick.Server;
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

    private async Task<string> ApiAddressAsync() => (await _starting.ConfigureAwait(false)).ApiAddress;
}
