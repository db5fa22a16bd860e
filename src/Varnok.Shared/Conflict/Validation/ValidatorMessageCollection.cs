namespace ServerShared.GlobalConflict;

/// <summary>The findings of a validation, in the order they were made.</summary>
public sealed class ValidatorMessageCollection : List<ValidatorMesage>
{
    public int Errors => CountByLevel(MessageLevel.Error);

    public int Warnings => CountByLevel(MessageLevel.Warning);

    public void Add(MessageLevel level, string message) => Add(new ValidatorMesage(level, message));

    internal int CountByLevel(MessageLevel level) => this.Count(message => message.Level == level);
}
