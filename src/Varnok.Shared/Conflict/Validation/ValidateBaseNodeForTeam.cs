namespace ServerShared.GlobalConflict;

/// <summary>Checks that every base has a team and every team a base.</summary>
public sealed class ValidateBaseNodeForTeam : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        var nodes = state.RequiredNodes();
        foreach (var node in nodes)
        {
            if (node.NodeStatus == NodeStatus.Base && string.IsNullOrEmpty(node.BaseForTeam))
            {
                yield return $"Set BaseForTeam for Node#{node.Id}.";
            }
        }

        // Keying by team is also what refuses a repeated or absent team name.
        var teams = state.Teams.Required();
        var baseCounts = teams.ToDictionary(team => team, team => nodes.Count(node => node.BaseForTeam == team));
        foreach (var team in teams.Where(team => baseCounts[team] == 0))
        {
            yield return $"{team} dont have base node (Node Status).";
        }
    }
}
