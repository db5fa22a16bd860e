namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>A damaged record in the command log.</summary>
public sealed class CommandLogException(CommandLogException.ExceptionType type) : Exception
{
    /// <summary>What is wrong with the record.</summary>
    public enum ExceptionType
    {
        WrongCRC = 0,
    }

    public ExceptionType Type { get; } = type;
}
