namespace VarnokLib.SharedLogic.CustomDefs;

/// <summary>A row of the quiz settings page.</summary>
public sealed class QuizSettingsDef
{
    public string? id;
    public float value;
}

/// <summary>A row of the common settings page: a field of <see cref="CommonSettings"/> and its value as text.</summary>
public sealed class CommonSettingsDef
{
    public string? id;
    public string? value;
}
