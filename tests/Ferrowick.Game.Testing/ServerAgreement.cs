using VarnokLib.SaveSystem;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using Xunit;

namespace Ferrowick.Game.Testing;

/// <summary>The check that a game and its own server have come to hold the same state.</summary>
internal static class ServerAgreement
{
    /// <summary>Lets the game send what it still has, and returns the state that the server then holds.</summary>
    public static SharedLogicCore AwaitAgreement(this TestGame game)
    {
        var client = game.Resolve<ISharedLogic>();
        var database = Path.Combine(game.Engine.DataFolder, "server", "server.db");
        game.Engine.RunUntil(
            () =>
            {
                game.Engine.RunFor(1);
                return SavedFiles.PlayerIn(database)!.CommandSerialNumber >= client.CommandSerialNumber
                    && !game.Resolve<IStorage>().IsHaveAnyCommands;
            },
            withinSeconds: 120,
            "the server has every command");

        var server = SavedFiles.PlayerIn(database)!;
        Assert.Equal(
            (client.CommandSerialNumber, client.GetStateControlHash()),
            (server.CommandSerialNumber, server.GetStateControlHash()));
        return server;
    }
}
