/*
 * Checks what reaches a server and comes back from it, across several starts of the game. One test
 * lets two players take turns on a shared server, the other plays while the server is stopped and
 * then starts again on the same data folder. Each start is a FreshProcess.Run of its own, and
 * these follow one another, so a later player sees what an earlier one left.
 */
using Ferrowick.Server;
using Tessel.Testing;
using Tessel.Text;
using VarnokLib.SaveSystem;

namespace Ferrowick.Game.Tests.EndToEnd;

public sealed class ServerTests
{
    [Fact]
    public async Task TwoPlayersOnOneServerSeeEachOthersScores()
    {
        SigningKey.ApplyConfigured();
        using TempFolder serverFolder = new(), adasFolder = new();
        // With a season this long, none ends between the players' turns.
        var neverEnding = TimeSpan.FromDays(100_000);
        using var server = await GameServer.StartAsync(new(serverFolder.Path) { SeasonLength = neverEnding });
        var address = server.ApiAddress;

        FreshProcess.Run(() =>
        {
            using var ada = TestGame.AtMenu(new() { ServerAddress = address, DataFolder = adasFolder.Path });
            ada.PlayNormalRun(correctAnswers: 3);
            ada.LeaveResultAs("Ada");
        });

        var borisScore = FreshProcess.Run(() =>
        {
            using var boris = TestGame.AtMenu(new() { ServerAddress = address, Seed = 2 });
            Assert.Contains("Ada", boris.ShownTexts);
            var score = boris.PlayNormalRun(correctAnswers: 1);
            // One correct answer against Ada's three has to put Boris behind her.
            Assert.Equal("2", boris.Find<Label>("Place/Rank").Text);
            boris.LeaveResultAs("Boris");
            return score;
        });

        FreshProcess.Run(() =>
        {
            // Ada's own folder makes her the same player again, and Boris's score can only have
            // come from the server.
            using var ada = TestGame.AtMenu(new() { ServerAddress = address, DataFolder = adasFolder.Path });
            string[] expected = ["Ada", "Boris", $"{borisScore}"];
            Assert.Empty(expected.Except(ada.ShownTexts));
            Assert.Empty(expected.Except(ada.ReadBoard("menu_leaders")));
        });
    }

    [Fact]
    public void WhatWasPlayedDuringAnOutageSurvivesARestartAndReachesTheServer()
    {
        using var folder = new TempFolder();

        var (score, quitAt) = FreshProcess.Run(() =>
        {
            using var game = TestGame.AtMenu(new() { DataFolder = folder.Path });
            game.StopServer();
            var score = game.PlayNormalRun(correctAnswers: 2);
            game.EnterName("Ada");
            return (score, game.Engine.Host.UtcNow);
        });

        // The first of these starts replays and sends the stored commands; the second has only the server's word.
        for (var start = 0; start < 2; start++)
        {
            FreshProcess.Run(() =>
            {
                using var game = TestGame.AtMenu(new() { DataFolder = folder.Path, StartsAt = quitAt });
                // A new player has 50 energy and the one run has used 10, hence 40. Starting at
                // quitAt adds no time in between.
                Assert.Equal((40, score, "Ada"), (game.Progress.Energy, game.Progress.GlobalScore, game.Progress.Name));
                // Waits until no command is left in storage, so that the first start does not end
                // with some still unsent.
                game.Engine.RunUntil(() => !game.Resolve<IStorage>().IsHaveAnyCommands);
            });
        }
    }
}
