/*
 * Looks up the donation, battle and final stages and checks their periods. Donation is optional,
 * while a missing battle or final stage throws before any period is checked. An empty schedule
 * gets a single error instead.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Checks that the schedule has a battle and a final stage, and that its stages take time.</summary>
public sealed class ValidateStages : ValidationRule
{
    protected override IEnumerable<FormattableString> FindErrors(GlobalConflictState state)
    {
        var stages = state.Stages.Required();
        if (stages.Length == 0)
        {
            yield return $"Conflict must contain 'battle' and 'final' stages.";
            yield break;
        }

        StageDef?[] timed =
        [
            Find(StageType.Donation),
            Find(StageType.Battle).Required("The battle stage"),
            Find(StageType.Final).Required("The final stage"),
        ];
        foreach (var stage in timed)
        {
            // For an absent donation stage the period is null, and comparing null with <= gives
            // false, so it is skipped.
            if (stage?.Period <= TimeSpan.Zero)
            {
                yield return $"{stage.Id} stage period is invalid.";
            }
        }

        StageDef? Find(StageType type) => Array.Find(stages, stage => stage.Id == type);
    }
}
