using Ferrowick.Server.Api;
using Ferrowick.Server.Boards;
using Ferrowick.Server.Http;
using Ferrowick.Server.Players;
using Ferrowick.Server.Storage;
using Microsoft.Extensions.Logging;
using VarnokLib.SharedLogic;

namespace Ferrowick.Server;

/// <summary>A running game server. It handles no process signals, so it can live inside another program.</summary>
public sealed class GameServer : IDisposable
{
    private readonly HttpHost _host;
    private readonly Database _database;

    private GameServer(HttpHost host, Database database) => (_host, _database) = (host, database);

    /// <summary>Where the server listens, without a final slash: "http://127.0.0.1:50626".</summary>
    public string Address => _host.Addresses[0];

    /// <summary>The address under which a client makes its calls.</summary>
    public string ApiAddress => Address + Routes.Api;

    /// <summary>The address that a client's remote log is configured with.</summary>
    public string LogAddress => Address + "/";

    /// <summary>Starts a server on the thread pool. The signing key must be set before its first call.</summary>
    /// <exception cref="ContentException">A content file is missing or broken.</exception>
    /// <exception cref="IOException">The database or an address cannot be used; the message names it.</exception>
    public static Task<GameServer> StartAsync(ServerSettings settings) => Task.Run(async () =>
    {
        var content = Task.Run(() => settings.Content ?? GameContent.Load(GameContent.DefaultDirectory));
        var database = Database.Open(settings.DataDirectory);
        try
        {
            // A game's first screen waits for the server, so the content is read while the port is being opened.
            var host = await HttpHost.StartAsync(settings.Urls, WireAsync(settings, content, database));
            if (settings.TakesDevelopmentCommands)
                settings.Logger.LogInformation("It takes development commands, and so is no server for real play.");
            return new GameServer(host, database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    });

    /// <summary>Stops at once. A call that is cut off is applied whole or not at all.</summary>
    public void Dispose()
    {
        _host.Dispose();
        _database.Dispose();
    }

    private static async Task<Routes> WireAsync(ServerSettings settings, Task<GameContent> loading, Database database)
    {
        var content = await loading;
        var log = new CallerLog(settings.Clock, settings.Logger);
        var players = new PlayerCalls(
            database, new PlayerStore(database), content, settings.TakesDevelopmentCommands, log);

        // Beside the rest of the start, and not awaited: the first call would otherwise wait for the rules' code.
        _ = Task.Run(players.WarmUp);
        var seasons = new Seasons(settings.Clock, settings.SeasonLength);
        var boards = new BoardCalls(new BoardStore(database), content.Definitions.LeaderboardLeagues, seasons);
        var dispatcher = new CallDispatcher(database, players, boards, seasons, content.Pages);
        return new Routes(
            new ApiEndpoint(dispatcher, content, settings.Clock, log),
            new PublicTopEndpoint(database, boards),
            new LogEndpoints(log),
            new CallLimits(),
            log);
    }
}
