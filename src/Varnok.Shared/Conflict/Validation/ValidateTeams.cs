namespace ServerShared.GlobalConflict;

/// <summary>Checks that there are teams and that no base belongs to an unknown one.</summary>
public sealed class ValidateTeams : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        var teams = state.Teams.Required();
        if (teams.Length == 0)
        {
            yield return $"Conflict must have at least one team";
            yield break;
        }

        foreach (var node in state.RequiredNodes())
        {
            if (!string.IsNullOrEmpty(node.BaseForTeam) && !teams.Contains(node.BaseForTeam))
            {
                yield return $"Node#{node.Id}.BaseForTeam has invalid value '{node.BaseForTeam}'.";
            }
        }
    }
}
