using ServerShared.GlobalConflict;

namespace ServerShared.Sources.GlobalConflict;

/// <summary>Questions about the map of a team event and its points of interest.</summary>
public static class GlobalConflictExtensions
{
    private const int AnyNode = 0;

    /// <exception cref="InvalidOperationException">There is no map, or no such node on it.</exception>
    public static NodeState GetNode(this GlobalConflictState conflict, int id) =>
        Array.Find(conflict.RequiredNodes(), node => node.Id == id)
        ?? throw new InvalidOperationException($"The map has no node {id}");

    /// <summary>The nodes linked from those the team holds, once for each link, without anybody's base.</summary>
    public static IEnumerable<NodeState> GetReachableNodes(
        this GlobalConflictState conflict, string? team, bool includeOwned) =>
    [
        .. conflict.RequiredNodes()
            .Where(node => node.OwnedByTeam(team))
            .SelectMany(node => node.LinkedNodes ?? [])
            .Select(conflict.GetNode)
            .Where(node => (includeOwned || node.Owner != team) && node.NodeStatus != NodeStatus.Base),
    ];

    public static bool OwnedByTeam(this NodeState node, string? team) =>
        (node.NodeStatus == NodeStatus.Base && node.BaseForTeam == team) || node.Owner == team;

    public static bool IsGeneralPoi(this PointOfInterest poi) => poi.GeneralLevel > 0;

    public static bool IsTeamValid(this PointOfInterest poi, PlayerState? player) =>
        string.IsNullOrEmpty(poi.OwnerTeam) || poi.OwnerTeam == player?.TeamId;

    public static bool IsGeneralValid(this PointOfInterest poi, PlayerState? player) =>
        !poi.IsGeneralPoi() || poi.GeneralLevel == player?.GeneralLevel;

    /// <summary>Whether the point stands on a node (by default any) at an instant (by default now).</summary>
    public static bool IsDeployed(this PointOfInterest poi, DateTime? dt = null, int onNode = AnyNode) =>
        poi.NodeId > 0 && poi.IsCoolingDown(dt) && (onNode == AnyNode || onNode == poi.NodeId);

    /// <summary>Whether the player may deploy the point at an instant (by default now).</summary>
    public static bool IsDeployable(this PointOfInterest poi, PlayerState? player, DateTime? dt = null) =>
        !poi.Auto && poi.IsGeneralValid(player) && poi.IsTeamValid(player) && !poi.IsCoolingDown(dt);

    private static bool IsCoolingDown(this PointOfInterest poi, DateTime? instant) =>
        poi.NextDeploy.InUtc() > (instant?.InUtc() ?? DateTime.UtcNow);
}
