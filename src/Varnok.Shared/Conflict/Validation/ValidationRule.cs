using System.Globalization;

namespace ServerShared.GlobalConflict;

/// <summary>A rule that only lists errors. Those it found before it threw stay in the collection.</summary>
public abstract class ValidationRule : IGlobalConflictValidator
{
    public bool IsValid(GlobalConflictState state, ValidatorMessageCollection messages)
    {
        foreach (var error in FindErrors(state))
        {
            messages.Add(MessageLevel.Error, error.ToString(CultureInfo.InvariantCulture));
        }

        return messages.Errors == 0;
    }

    // The texts stay unformatted until here, so that no rule can write a number in the machine's culture.
    protected abstract IEnumerable<FormattableString> FindErrors(GlobalConflictState state);
}
