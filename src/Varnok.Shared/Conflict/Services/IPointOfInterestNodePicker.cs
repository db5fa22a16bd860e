namespace ServerShared.GlobalConflict;

/// <summary>Chooses the node for a point of interest, given the points already deployed.</summary>
public interface IPointOfInterestNodePicker
{
    NodeState PickNode(
        GlobalConflictState conflictState, string team, PointOfInterest point, DeployedPointsOfInterest occupiedPoints);
}
