namespace ServerShared.GlobalConflict;

/// <summary>Ranks the players of a team event by donations and by win points.</summary>
public interface ILeaderboards
{
    void GetDonationTopMyPosition(string userId, bool myTeamOnly, string conflictId, Action<long> callback);

    void GetDonationTop(string conflictId, string team, int page, int pageSize, Action<PlayerState[]> callback);

    void GetWinPointsTopMyPosition(string userId, bool myTeamOnly, string conflictId, Action<long> callback);

    void GetWinPointsTop(string conflictId, string teamId, int page, int pageSize, Action<PlayerState[]> callback);
}
