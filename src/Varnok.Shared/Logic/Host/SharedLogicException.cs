namespace VarnokLib.SharedLogicBase;

/// <summary>Why the rules engine refused a command.</summary>
public enum SharedLogicExceptionType
{
    WRONG_COMMANDS_ORDER,
    LOST_COMMANDS,
    PROMO_CODE_ERROR,
}

/// <summary>A command that the rules engine refuses to run.</summary>
public sealed class SharedLogicException(SharedLogicExceptionType exceptionType, string message) : Exception(message)
{
    public SharedLogicExceptionType ExceptionType { get; } = exceptionType;
}
