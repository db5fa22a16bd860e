/*
 * Chooses one of two checks by whether the schedule has a donation stage. Without the stage, both
 * donation arrays must be present but empty. With it, levels and bonuses are compared in both
 * directions, separately for team and personal donations.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Checks that donation levels and bonuses match each other and the schedule.</summary>
public sealed class ValidateDonationBonusLevels : ValidationRule
{
    /// <summary>
    /// This method is not an iterator, so absent stages throw at the call itself, while the chosen
    /// check runs only as its result is enumerated.
    /// </summary>
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state) =>
        state.Stages.Required().Any(stage => stage.Id == StageType.Donation)
            ? FindMismatches(state)
            : FindLeftovers(state);

    private static IEnumerable<FormattableString> FindLeftovers(GlobalConflictState state)
    {
        const string advice = "Remove donations from conflict or switch on donation stage";
        if (state.DonationBonusLevels.Required().Length > 0)
        {
            yield return $"Conflict dont has 'donation' stage but defines donation levels. {advice}";
        }

        if (state.DonationBonuses.Required().Length > 0)
        {
            yield return $"Conflict dont has 'donation' stage but defines donation bonuses. {advice}";
        }
    }

    private static IEnumerable<FormattableString> FindMismatches(GlobalConflictState state)
    {
        var levels = state.DonationBonusLevels.Required();
        if (levels.Length == 0)
        {
            yield return $"No donation bonus levels defined. Switch off donation stage or define levels.";
        }

        var bonuses = state.DonationBonuses.Required();
        if (bonuses.Length == 0)
        {
            yield return $"No donation bonuses defined. Switch off donation stage or define dontion bonuses.";
        }

        // Both lookups are keyed by the team flag, true for team and false for personal. A lookup
        // gives an empty sequence for a key it lacks, so a kind with no entries needs no special
        // case.
        var defined = levels.ToLookup(level => level.Team, level => level.Level);
        var rewarded = bonuses.ToLookup(bonus => bonus.Team, bonus => bonus.Level);
        foreach (var (kind, isTeam) in new[] { ("Team", true), ("Personal", false) })
        {
            foreach (var level in defined[isTeam].Where(level => !rewarded[isTeam].Contains(level)))
            {
                yield return $"{kind} donation level {level} dont has bonuses.";
            }

            // With levels 1 and 2 defined and bonuses for 2, 3 and 3, the loop above reports 1 and
            // this one reports 3 once, since Except drops duplicates.
            foreach (var level in rewarded[isTeam].Except(defined[isTeam]))
            {
                yield return $"{kind} donation bonus for level {level} defined by has no level definition.";
            }
        }

        // A level 0 present on both sides passes the comparison above, so zero needs its own
        // check.
        if (levels.Any(level => level.Level == 0))
        {
            yield return $"Donation level can't have zero level. Start assign levels from 1.";
        }

        if (bonuses.Any(bonus => bonus.Level == 0))
        {
            yield return $"Donation bonus can't have zero level. Start assign levels from 1.";
        }
    }
}
