/*
 * Yields errors lazily while the base class enumerates them and stores each one. The scalar
 * settings are checked first, because they need no map. The map and its nodes follow, and an
 * absent one throws and ends the rule there.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Checks the event's id, its limits and the nodes of its map.</summary>
public sealed class ValidateBasics : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        if (string.IsNullOrEmpty(state.Id))
        {
            yield return $"Conflict ID not set";
        }

        (string Name, int Value)[] limits =
        [
            (nameof(state.PrizePlaces), state.PrizePlaces),
            (nameof(state.PrizesCount), state.PrizesCount),
            (nameof(state.MaxPointsOfInterestAtNode), state.MaxPointsOfInterestAtNode),
            (nameof(state.MaxSameTypePointsOfInterestAtNode), state.MaxSameTypePointsOfInterestAtNode),
        ];
        foreach (var (name, _) in limits.Where(limit => limit.Value <= 0))
        {
            yield return $"{name} must be greater than 0";
        }

        // A missing map throws here, but the id and limit errors yielded above are already in the
        // collection.
        if (string.IsNullOrEmpty(state.Map.Required().TextureId))
        {
            yield return $"Map ID not set";
        }

        var nodes = state.RequiredNodes();
        // Coordinates run from -1 to 1 with both ends included: 1 passes, 1.2 and -1.2 are
        // reported.
        foreach (var node in nodes.Where(node => Math.Abs(node.PositionX) > 1 || Math.Abs(node.PositionY) > 1))
        {
            yield return $"{node.Id} position ({node.PositionX},{node.PositionY}) is out of the map.";
        }

        foreach (var node in nodes.Where(node => node.WinPoints == 0 && node.NodeStatus != NodeStatus.Base))
        {
            yield return $"{node.Id} WinPoints = 0";
        }
    }
}
