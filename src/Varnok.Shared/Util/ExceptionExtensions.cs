namespace Varnok.Shared.Util;

/// <summary>Writes a chain of exceptions as text.</summary>
public static class ExceptionExtensions
{
    /// <summary>The full text of the exception and then of each inner one, with nothing between them.</summary>
    public static string Flatten(this Exception? exception) =>
        exception is null ? "" : exception + exception.InnerException.Flatten();
}
