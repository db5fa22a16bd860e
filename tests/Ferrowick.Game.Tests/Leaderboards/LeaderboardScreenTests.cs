/*
 * Checks the leaderboard screen, above all how the player's own row stays in sight while the list
 * scrolls. Tests of the way to the screen press the menu's buttons and let the game fetch the
 * board. Tests of the rows call Open instead, which hands a made-up board straight to the screen,
 * so that names, ids and length are known exactly.
 */
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Menu;
using Tessel;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.Leaderboards;
using VarnokLib.SharedLogicClient;
using static Ferrowick.Game.Tests.Leaderboards.Boards;
using Record = Ferrowick.Game.Leaderboards.Record;

namespace Ferrowick.Game.Tests.Leaderboards;

public class LeaderboardScreenTests
{
    private const string NoScores = "No scores yet. Be the first!";

    [FreshFact]
    public void EachButtonOpensItsOwnBoardAndEscapeLeadsBack()
    {
        using var game = TestGame.AtMenu();
        game.Resolve<LeaderboardsController>().SetMainLeaderboardScore(540, "Ada");

        game.Press("menu_leaders");
        Assert.Equal(("Top scores", "Ada 540 1"), (Read("LeaderboardScreen/Title"), Read("1 record")));
        // A step of the podium reads place, score and name. Nobody else has a score, so the second
        // step is filled with 0 and the default name.
        Assert.Equal(("1 540 Ada You", "2 0 Player"), (Read("Podium/Place 1"), Read("Podium/Place 2")));
        Assert.DoesNotContain(NoScores, game.ShownTexts);
        game.Escape();
        Assert.True(game.Shows<MainMenuScreen>() && game.Shows<TopPanel>());

        game.Press("menu_daily");
        Assert.Equal(("Daily leaders", "1 0 Player"), (Read("LeaderboardScreen/Title"), Read("Podium/Place 1")));
        Assert.Contains(NoScores, game.ShownTexts);
        Assert.Null(Scene.Find("1 record") ?? Scene.Find("Blocker"));
        game.Press("Back");
        Assert.True(game.Shows<MainMenuScreen>());
    }

    [FreshFact]
    public void WithoutAServerTheBoardIsEmpty()
    {
        using var game = TestGame.AtMenu(new() { Mode = SyncMode.Local });

        game.Press("menu_leaders");

        Assert.Contains(NoScores, game.ShownTexts);
        Assert.Contains("UseLocalState should be false", game.Engine.Messages(LogSeverity.Info));
        Assert.Null(Scene.Find("Blocker"));
    }

    [FreshFact]
    public void AnEmptyStepOfThePodiumSpeaksThePlayersLanguage()
    {
        using var game = TestGame.AtMenu(new() { Mode = SyncMode.Local, Language = "de-DE" });

        game.Press("menu_leaders");

        Assert.Equal(("1 0 Spieler", "3 0 Spieler"), (Read("Podium/Place 1"), Read("Podium/Place 3")));
    }

    [FreshFact]
    public void OddRecordsAreOrdinaryRowsAndTheOwnRowPrefersTheStoredName()
    {
        using var game = TestGame.AtMenu();
        // The first record has neither name nor id, the third has markup for a name and an id of
        // three bytes. Neither may be taken for the player's own.
        var board = game.Board(5, ownPlaces: [2, 5]);
        (board[0].Name, board[0].UserId) = (null, null);
        (board[2].Name, board[2].UserId) = ("<b>x</b>", [1, 2, 3]);

        Open(game, board);
        Assert.Equal(["Player 990 1", "Rival2 980 2"], [Read("1 record")!, Read("2 record")!]);
        Assert.False(game.Find<RichLabel>("3 record/Content/Name").ReadsMarkup);
        Assert.Equal(["2 record", "5 record"], LiftedRows());
        Assert.DoesNotContain("You", game.ShownTexts);

        SharedLogicCommand.MainModule.RegisterGlobalResult(1, "Ada");
        Open(game, game.Board(3, ownPlaces: 3));
        // The own row now shows Ada instead of the board's Rival3, and no fourth row is left over
        // from the longer board before.
        Assert.Equal(("Rival2 980 2", "Ada 970 3", null), (Read("2 record"), Read("3 record"), Read("4 record")));
        Assert.Equal(["3 record"], LiftedRows());
    }

    /// <summary>
    /// Places count from 1, so 0 means that the player is not on the board. Place 25 ends up in the
    /// middle: with eight rows in view, for example, centring it gives (24.5 - 4) / (50 - 8), or
    /// 0.49, which the tolerance lets pass as 0.5.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(25, 0.5)]
    [InlineData(50, 1)]
    public void TheListScrollsOnlyAsFarAsTheOwnRowNeeds(int ownPlace, double expectedShare)
    {
        using var game = TestGame.AtMenu();

        var list = Open(game, game.Board(50, ownPlace));

        Assert.Equal(expectedShare, list.Distance / list.MaxDistance, tolerance: 0.03);
        Assert.Null(Scene.Find("Blocker"));
        Assert.Equal(0, game.Engine.MeasureAllocatedBytes());
    }

    [FreshFact]
    public void TheOwnRowStaysInSightAtEitherEdge()
    {
        using var game = TestGame.AtMenu();
        var list = Open(game, game.Board(50, ownPlaces: 25));
        var view = list.UiRect.WorldRect;
        var own = game.Find<Record>("25 record");
        Assert.Equal(own.Rect.WorldRect, own.Content.WorldRect);

        // Y grows upward, and negative notches lead to the end of the list. Row 25 is then above
        // the view, so its content is held at the top edge.
        Scroll(notches: -100);
        Assert.Equal(view.Max.Y, own.Content.WorldRect.Max.Y, tolerance: 0.1);
        Assert.True(game.Engine.CanReach(own.Content) && game.Engine.CanReach(game.Find<Record>("50 record")));

        Scroll(notches: 100);
        Assert.Equal(view.Min.Y, own.Content.WorldRect.Min.Y, tolerance: 0.1);
        Assert.True(game.Engine.CanReach(own.Content) && game.Engine.CanReach(game.Find<Record>("1 record")));

        void Scroll(float notches)
        {
            game.Engine.Scroll(game.Engine.PointOn(list), notches);
            game.Settle();
        }
    }

    [FreshFact]
    public void AnOwnRowTallerThanTheViewKeepsToTheTopEdgeOnlyAboveIt()
    {
        using var game = TestGame.AtMenu();
        var list = Open(game, game.Board(50, ownPlaces: 25));
        var own = game.Find<Record>("25 record");
        // The content is now twice as high as the view and cannot keep within both edges, so the
        // side on which the row left decides which edge counts.
        list.Viewport.Height = own.Rect.Height / 2;
        game.Settle();
        var view = list.Viewport.WorldRect;

        Scroll(notches: -100);
        Assert.Equal(view.Max.Y, own.Content.WorldRect.Max.Y, tolerance: 0.1);

        Scroll(notches: 100);
        Assert.Equal(view.Min.Y, own.Content.WorldRect.Min.Y, tolerance: 0.1);

        void Scroll(float notches)
        {
            game.Engine.Scroll(game.Engine.PointOn(list), notches);
            game.Settle();
        }
    }

    [FreshFact]
    public void ALateAnswerIsNotShownUnderAnotherBoardsTitle()
    {
        using var game = TestGame.AtMenu();
        game.Resolve<LeaderboardsController>().SetMainLeaderboardScore(540, "Ada");
        var screen = game.Gui.Show<LeaderboardScreen>()!;

        // Both boards are asked for before a frame is run, so an answer to the first can only come
        // when the daily board is already wanted. Ada's score makes that answer recognisable by
        // its row.
        screen.StartQuizLeaders();
        screen.StartLeadersDaily();
        Assert.False(game.Engine.CanReach(game.Find<ScrollView>("List")));
        game.Engine.RunUntil(() =>
        {
            // Asserted at each check of the condition, so a row that shows only for a moment can
            // fail the test too.
            Assert.Null(Scene.Find("1 record"));
            return Scene.Find("Blocker") is null;
        });

        Assert.Contains(NoScores, game.ShownTexts);
    }

    private static ScrollView Open(TestGame game, List<S.LeaderboardRecord> board)
    {
        game.Gui.Show<LeaderboardScreen>()!.UpdateBoard(board);
        game.Engine.RunFor(1.5);
        return game.Find<ScrollView>("List");
    }

    /// <summary>
    /// A row counts as lifted when its content has a canvas of its own with this order, which the
    /// tests expect of the player's rows only.
    /// </summary>
    private static IEnumerable<string> LiftedRows() => Scene.FindAll<Record>()
        .Where(row => row.Content.SceneObject.Get<Canvas>() is { SortingOrder: 120 })
        .Select(row => row.Name);
}
