/*
 * Checks the points one by one, then compares their general levels with the number of generals.
 * The queries are lazy, so a point whose bonuses are absent throws only when reached, after
 * earlier points have been reported.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Checks the bonuses and times of the points of interest, and that every general has one.</summary>
public sealed class ValidatePointOfInterest : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        var points = state.PointsOfInterest.Required();
        foreach (var point in points.Where(point => point.Bonuses.Required().Length == 0))
        {
            yield return $"{point.Id} has no bonuses defined";
        }

        var withoutCooldown = points.Where(point => point.DeployCooldown <= TimeSpan.Zero);
        var withoutBonusTime = points.Where(point => point.BonusTime <= TimeSpan.Zero);
        // A point with both times at zero or below is reported twice, once from each sequence.
        foreach (var point in withoutCooldown.Concat(withoutBonusTime))
        {
            yield return $"{point.Id} deploy time can't be 0";
        }

        const string advice = "Remove generals or add PointOfInterest for each general level";
        // With three generals and points for levels 0, 1 and 3, only 2 is reported. A count of 0
        // demands nothing; a negative one makes Range throw.
        foreach (var level in Enumerable.Range(1, state.GeneralsCount).Except(points.Select(p => p.GeneralLevel)))
        {
            yield return $"PointOfInterest for general lvl {level} not defined. {advice}";
        }
    }
}
