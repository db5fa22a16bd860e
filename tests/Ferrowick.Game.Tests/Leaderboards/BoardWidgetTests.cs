/*
 * Checks the menu's leaders list and season countdown by the text they show. The tests bring data
 * in through the widget, the controller or the clock, let the game run on, and read the labels
 * below the widget's name with Boards.Read. That returns null for an object it cannot find, so an
 * expected empty string also proves that the widget is there.
 */
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Quiz;
using Tessel.Scenes;
using Tessel.Storage;
using Tessel.Testing;
using VarnokLib.Leaderboards;
using VarnokLib.SharedLogicClient;
using static Ferrowick.Game.Tests.Leaderboards.Boards;

namespace Ferrowick.Game.Tests.Leaderboards;

public class BoardWidgetTests
{
    private const string NoLeaders = "Best crafters No scores yet. Be the first!";

    [FreshFact]
    public void TheLeadersWidgetShowsUpToThreeAndFollowsEveryAnswer()
    {
        using var game = TestGame.AtMenu();
        var widget = game.WaitFor<LeadersWidget>();
        Assert.Equal(NoLeaders, Read(nameof(LeadersWidget)));

        SharedLogicCommand.MainModule.RegisterGlobalResult(1, "Ada");
        // Four records for three places: the last must be cut off, the own record must show the
        // registered name instead of Rival2, and the nameless one falls back to Player.
        var board = game.Board(4, ownPlaces: 2);
        (board[2].Name, board[2].UserId) = (null, [7]);
        widget.UpdateBoard(board);
        Assert.Equal("Best crafters Rival1 990 Ada 980 Player 970", Read(nameof(LeadersWidget)));

        var leaderboards = game.Resolve<LeaderboardsController>();
        leaderboards.SetBestCraftersScore(540, "Ada");
        leaderboards.GetBestCraftersLeaderboard(3, delegate { });
        game.Settle();
        Assert.Equal("Best crafters Ada 540", Read(nameof(LeadersWidget)));
        Assert.NotNull(Scene.Find("Place 1/Content/Highlight"));

        widget.UpdateBoard(null);
        Assert.Equal(NoLeaders, Read(nameof(LeadersWidget)));
    }

    [FreshFact]
    public void WithoutAServerBothWidgetsAreEmptyAndBlockNothing()
    {
        using var game = TestGame.AtMenu(new() { Mode = SyncMode.Local });

        Assert.Equal((NoLeaders, ""), (Read(nameof(LeadersWidget)), Read(nameof(SeasonTimerWidget))));
        Assert.Null(Scene.Find("Blocker"));
    }

    [FreshFact]
    public void TheCountdownIsForWhoeverTriedThisSeasonsChallengeAndEndsWithTheSeason()
    {
        using var game = TestGame.AtMenu(new() { StartsAt = new(2026, 1, 15, 23, 58, 0, DateTimeKind.Utc) });
        var widget = game.WaitFor<SeasonTimerWidget>();
        Assert.Equal("", Read(nameof(SeasonTimerWidget)));

        Preferences.SetInt(SeasonTimerWidget.LAST_DAILY, (int)QuizMode.TimeAttack);
        game.Engine.Skip((widget.SeasonEnd - game.Engine.Host.UtcNow).TotalSeconds - 90.9);
        widget.GetSeasonInfo();
        game.Settle();
        Assert.Equal("Next challenge in 1:30", Read(nameof(SeasonTimerWidget)));
        game.Engine.RunFor(1);
        Assert.Equal("Next challenge in 1:29", Read(nameof(SeasonTimerWidget)));
        Assert.False(widget.IsInCooldown(widget.SeasonEnd.AddSeconds(-0.6), out _));

        // Together with the second above this makes 90.4 of the 90.9 seconds, so the text must go
        // shortly before the season ends.
        game.Engine.RunFor(89.4);
        Assert.Equal("", Read(nameof(SeasonTimerWidget)));
        game.Engine.RunFor(2);
        // The two seconds led past midnight, and the widget must have moved on to the next
        // season's end.
        Assert.Equal((16, 17), (game.Engine.Host.UtcNow.Day, widget.SeasonEnd.Day));
        Assert.Equal("", Read(nameof(SeasonTimerWidget)));
    }
}
