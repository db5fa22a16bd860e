namespace VarnokLib.SharedLogicBase;

/// <summary>Marks a module method that a command calls.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SharedCommand(string? description = null) : Attribute
{
    public string? Description { get; } = description;
}

/// <summary>Describes a member for development tools.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class Description(string text) : Attribute
{
    public string Text { get; } = text;
}

/// <summary>Looks at who is calling a module, for debugging.</summary>
public static class SharedCommandCallstack
{
    public static void CheckCallstack() => _ = Environment.StackTrace;

    public static bool CheckProfileViewer() => Environment.StackTrace.Contains("UserProfileViewerEditor");
}

/// <summary>Switches of the rules engine.</summary>
public static class SharedLogicSettings
{
    public static bool IsDebug => false;
}
