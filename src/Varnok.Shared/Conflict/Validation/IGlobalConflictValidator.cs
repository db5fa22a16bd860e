namespace ServerShared.GlobalConflict;

/// <summary>Checks the description of a team event before it is used.</summary>
public interface IGlobalConflictValidator
{
    /// <summary>Appends its findings; true when the collection then holds no error, whoever added it.</summary>
    bool IsValid(GlobalConflictState state, ValidatorMessageCollection messages);
}
