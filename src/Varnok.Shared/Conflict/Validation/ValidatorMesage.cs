namespace ServerShared.GlobalConflict;

/// <summary>One finding about a team event, for the people who author it.</summary>
public readonly record struct ValidatorMesage(MessageLevel Level, string Message);
