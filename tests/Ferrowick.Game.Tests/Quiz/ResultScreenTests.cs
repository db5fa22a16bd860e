/*
 * Covers what happens once a run is over: the rank and crown, the rules for entering a name, and
 * what is kept when the player leaves by the menu button, the shop or the back key. Each game test
 * starts its own TestGame at the menu, plays a run with a chosen number of right answers and
 * inspects the result screen or the saved progress. Stopping and restarting the server controls
 * when rank replies arrive. ResultScreen also has static members, such as SetRank, so several
 * tests check that nothing from an earlier run shows up in a later one.
 */
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using S;
using Tessel;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.Leaderboards;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class ResultScreenTests
{
    /// <summary>
    /// Null means that the place is not in the scene, which is how the tests recognise a rank that
    /// is still awaited.
    /// </summary>
    private static string? Place => Scene.Find("Place/Rank")?.Require<Label>().Text;

    private static Color? Crown => Scene.Find("Emblem/Crown")?.Require<Image>().Color;

    [Theory]
    [InlineData("", false)]
    [InlineData("ab", false)]
    [InlineData("    ", false)]
    [InlineData("abc", true)]
    [InlineData("sixteen letters!", true)]
    [InlineData("seventeen letters", false)]
    public void ANameHasThreeToSixteenCharacters(string name, bool isValid) =>
        Assert.Equal(isValid, ResultScreen.Validate(name));

    [FreshFact]
    public void ThePlaceAndCrownWaitForThisRunsRank()
    {
        using var game = TestGame.AtMenu();
        // Leaves a rank behind from before the run; with the server stopped, any place shown
        // afterwards could only be this old one.
        ResultScreen.SetRank(1);
        game.StopServer();

        game.PlayNormalRun(correctAnswers: 1);
        Assert.Equal((null, null), (Place, Crown));

        game.StartServer();
        game.Engine.RunUntil(() => Place is not null);
        Assert.Equal("1", Place);

        HashSet<Color?> crowns = [Crown];
        foreach (var rank in (int[])[1, 2, 3])
        {
            ResultScreen.SetRank(rank);
            crowns.Add(Crown);
        }

        // SetRank counts from zero, so 3 is shown as place 4, which has no crown. The four
        // different values are the three crown colours and null.
        Assert.Equal(("4", null, 4), (Place, Crown, crowns.Count));
    }

    [FreshFact]
    public void ABadNameLocksTheMenuButtonForAWhileAndThenGivesWayToThePlaceholder()
    {
        using var game = TestGame.AtMenu();
        game.PlayNormalRun(correctAnswers: 1);
        ResultScreen.placeholderName = "Player7";
        var menuButton = game.Find<Button>("common_menu");

        game.Click("Edit");
        game.Engine.Type("Ada");
        Assert.Equal((true, ""), (menuButton.IsInteractable, game.Find<Label>("Error").Text));
        // Continues after "Ada", so a name that was valid a moment ago grows past 16 characters.
        game.Engine.Type(" with far too long a name");
        Assert.Contains("A name needs 3 to 16 characters", game.ShownTexts);
        Assert.False(menuButton.IsInteractable);

        // The lock wears off by itself, so a bad name cannot keep the player on this screen.
        game.Engine.RunFor(3);
        game.Press("common_menu");

        Assert.Equal("Player7", game.Progress.Name);
    }

    [FreshFact]
    public void OnlyARecordLetsThePlayerChangeTheName()
    {
        using var game = TestGame.AtMenu();
        game.PlayNormalRun(correctAnswers: 2);
        game.LeaveResultAs("Ada");
        var best = game.Progress.GlobalScore;

        // One right answer after a run with two scores less, so this run is no record.
        game.PlayNormalRun(correctAnswers: 1);

        Assert.DoesNotContain("New record!", game.ShownTexts);
        Assert.False(game.Find<TextField>("Row/Name").IsInteractable);
        Assert.False(game.Find<Button>("Edit").IsInteractable);
        game.Escape();
        Assert.False(game.Shows<ResultScreen>());
        Assert.Equal(("Ada", best), (game.Progress.Name, game.Progress.GlobalScore));
    }

    [FreshFact]
    public void ARunWithoutPointsRegistersNothing()
    {
        using var game = TestGame.AtMenu();
        game.PlayNormalRun(correctAnswers: 0);
        Assert.False(game.Find<Button>("common_menu").IsInteractable);

        // The button is locked at first here too, and has to be given time before it can be
        // pressed.
        game.Engine.RunFor(3);
        game.Press("common_menu");
        game.DeclineOffers();

        Assert.Null(game.Progress.Name);
        Assert.Contains("No scores yet. Be the first!", game.ShownTexts);
    }

    [FreshFact]
    public void TheTopPanelIsBackAfterLeavingThroughTheShop()
    {
        using var game = TestGame.AtMenu();
        game.PlayNormalRun(correctAnswers: 10);

        game.Press("menu_shop");
        game.Press("Back");

        Assert.Equal((true, true), (game.Shows<MainMenuScreen>(), game.Shows<TopPanel>()));
    }

    [FreshTheory]
    [InlineData("Grace", "Grace")]
    [InlineData("G", "Ada")]
    public void LeavingThroughTheShopKeepsAValidNameAndNeverFallsBackOnThePlaceholder(string typed, string kept)
    {
        using var game = TestGame.AtMenu();
        game.PlayNormalRun(correctAnswers: 1);
        game.LeaveResultAs("Ada");
        // Two right answers beat the first run, and only a record unlocks the name field for the
        // typing below.
        game.PlayNormalRun(correctAnswers: 2);

        game.Click("Edit");
        game.Engine.Type(typed);
        game.Press("menu_shop");

        // The board is fetched from the server, so the test shows that the name reached it and not
        // only the local progress.
        List<LeaderboardRecord>? board = null;
        game.Resolve<LeaderboardsController>().GetMainLeaderboard(1, records => board = records);
        game.Engine.RunUntil(() => board is not null);
        Assert.Equal((kept, kept), (game.Progress.Name, board![0].Name));
    }

    [FreshFact]
    public void ARecordOfAnAbandonedRunIsNotCreditedToTheNext()
    {
        using var game = TestGame.AtMenu();
        var player = new QuizPlayer(game.Engine);
        game.Press("menu_play");
        player.Solve(rounds: 2);
        player.Fail(rounds: 3);
        game.Settle();
        // The record is registered when the extra life is offered; taking the life and then going
        // back abandons the run without a result screen to use it up.
        game.Press("ButtonA");
        game.WatchAd();
        game.Press("Back");
        game.DeclineOffers();

        // Scores less than the abandoned run's two answers, so a "New record!" could only be left
        // over from that run.
        game.PlayNormalRun(correctAnswers: 1);

        Assert.DoesNotContain("New record!", game.ShownTexts);
    }

    [FreshFact]
    public void ALateRankOfAnEarlierRunIsNotShownAsThisRuns()
    {
        using var game = TestGame.AtMenu();
        // Holds back the first run's rank request until the second run's result screen is open.
        game.StopServer();
        game.PlayNormalRun(correctAnswers: 1);
        game.LeaveResultAs("Ada");

        // Without points there is no row on the daily board, so only the first run's request brings a rank.
        game.Press("DailyChallenge");
        game.Press("rules_start");
        game.FinishRun(correctAnswers: 0);
        game.StartServer();
        // Waits for both replies, because the place would also be missing if the late rank had
        // simply not arrived yet.
        game.Engine.RunUntil(() => RankReplies() == 2);

        Assert.Equal((null, null), (Place, Crown));

        int RankReplies() =>
            game.Engine.Messages(LogSeverity.Info)
                .Count(line => line.StartsWith("LeaderboardGetRank: ", StringComparison.Ordinal));
    }
}
