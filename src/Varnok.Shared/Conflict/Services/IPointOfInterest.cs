namespace ServerShared.GlobalConflict;

/// <summary>Lists and deploys a team's points of interest.</summary>
public interface IPointOfInterest
{
    void GetTeamPointsOfInterest(string conflictId, string teamId, Action<PointOfInterest[]> callback);

    void DeployPointOfInterest(
        string conflictId, string playerId, string team, int nodeId, string poiId, Action<bool> callback);
}
