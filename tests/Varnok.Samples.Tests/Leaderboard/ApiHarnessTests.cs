/*
 * Clicks through the API test scene of the leaderboard sample and checks, for each button, the
 * last request sent, the last line logged and the text shown in the scene's own log. The
 * operations run in one session and in order, so later ones see the score set by the first.
 */
using Tessel.Testing;

namespace Varnok.Samples.Tests.Leaderboard;

public sealed class ApiHarnessTests
{
    [FreshFact]
    public void EachButtonSendsItsRequestAndLogsTheReply()
    {
        using var sample = new RunningSample();
        sample.Start("LeaderboardApiTest");
        sample.Enter("Score", "321");
        (string Button, string Method, string LogStart, string LogPart)[] operations =
        [
            ("Set score", "LeaderboardRegisterRecord", "SetPlayerScore: done", ""),
            ("Top 100", "LeaderboardGetRankTop", "LeaderboardGetRankTop: {", "\"Score\": 321"),
            ("Season", "LeaderboardGetRankTop", "LeaderboardGetSeasonInfoResponse: {", "SeasonIndex"),
            ("My place", "LeaderboardGetRank", "LeaderboardGetRank: {", "\"Rank\": 0"),
            ("League top", "LeaderboardGetRankTopChunk", "GetChunkTop: {", "MyPlayerName"),
            ("Top part", "LeaderboardGetRankTop", "LeaderboardGetRankTop: {", "MyPlayerName"),
        ];

        foreach (var (button, method, logStart, logPart) in operations)
        {
            sample.Click(button);
            Assert.Equal(method, sample.Calls[^1].Method);
            Assert.StartsWith(logStart, sample.Logged[^1]);
            Assert.Contains(logPart, sample.Logged[^1]);
            Assert.Equal(sample.Logged[^1], RunningSample.TextsIn("Log/Entries/Content")[^1]);
        }

        // The last click was "Top part", which asks for a range from 1 to 3 and leaves the amount
        // at 0.
        Assert.True(sample.Calls[^1].Body.Header.LeaderboardGetRankTop is { From: 1, To: 3, Amount: 0 });
        // No record belongs to league 0, so the reply is an empty list, not an error.
        sample.Enter("League index", "0");
        sample.Click("League top");
        Assert.Contains("\"Records\": []", sample.Logged[^1]);
    }
}
