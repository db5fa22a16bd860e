/*
 * Passes one event and one message collection through a fixed list of rules, in list order. The
 * rules share that collection, so an error already in it makes the later rules return false too.
 * An exception ends only the rule that threw it.
 */
namespace ServerShared.GlobalConflict;

/// <summary>Runs every rule over a team event. A rule that throws becomes one more error.</summary>
public sealed class GlobalConflictValidatorDummy : IGlobalConflictValidator
{
    private readonly List<IGlobalConflictValidator> _validator =
    [
        new ValidateBasics(),
        new ValidateBaseNodeForTeam(),
        new ValidateTeams(),
        new ValidateDonationBonusLevels(),
        new ValidateStages(),
        new ValidatePointOfInterest(),
        new ValidateQuests(),
    ];

    public bool IsValid(GlobalConflictState state, ValidatorMessageCollection messages)
    {
        var isValid = true;
        foreach (var rule in _validator)
        {
            try
            {
                // &= does not short-circuit, so the remaining rules still run and report after one
                // has failed.
                isValid &= rule.IsValid(state, messages);
            }
            catch (Exception error)
            {
                messages.Add(
                    MessageLevel.Error, $"{rule.GetType().Name} validator failed with error {error.Message}\n");
                isValid = false;
            }
        }

        return isValid;
    }
}
