namespace ServerShared.GlobalConflict;

/// <summary>Enters players into a team event and reports on them.</summary>
public interface IPlayers
{
    void SetName(string userId, string name, Action callback);

    void Register(string conflictId, string userId, string teamId, Action<PlayerState> callback);

    void GetPlayer(string userId, string conflictId, Action<PlayerState> callback);

    void GetTeamPlayersStat(string conflict, Action<TeamPlayersStat> callback);
}
