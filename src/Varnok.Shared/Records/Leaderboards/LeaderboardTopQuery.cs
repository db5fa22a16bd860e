namespace VarnokLib.ServerShared;

/// <summary>The JSON body of the public leaderboard-top endpoint.</summary>
public class LeaderboardTopQuery
{
    public string? LeaderboardName;
    public int Count;
}
