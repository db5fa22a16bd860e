namespace ServerShared.GlobalConflict;

/// <summary>The points of interest deployed so far, in order. Several threads may use it at once.</summary>
public sealed class DeployedPointsOfInterest(TimeProvider? clock = null)
{
    private readonly Lock _sync = new();
    private readonly List<PointOfInterest> _pois = [];
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    public int Count
    {
        get
        {
            lock (_sync)
            {
                return _pois.Count;
            }
        }
    }

    public void AddDeployed(PointOfInterest? poi, bool skipExpired)
    {
        if (poi is null || (skipExpired && poi.NextDeploy.InUtc() < _clock.GetUtcNow().UtcDateTime))
        {
            return;
        }

        lock (_sync)
        {
            _pois.Add(poi);
        }
    }

    public PointOfInterest? GetTeamPoi(string? poiId, string? team)
    {
        lock (_sync)
        {
            return _pois.Find(poi => poi.Id == poiId && poi.OwnerTeam == team);
        }
    }

    public bool HasTeamPoi(string? poiId, string? team) => GetTeamPoi(poiId, team) is not null;

    /// <summary>The team's points as they are now: later additions do not show in the result.</summary>
    public IEnumerable<PointOfInterest> GetTeamPois(string? team)
    {
        lock (_sync)
        {
            return _pois.FindAll(poi => poi.OwnerTeam == team);
        }
    }
}
