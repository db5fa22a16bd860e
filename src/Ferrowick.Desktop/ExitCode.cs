namespace Ferrowick.Desktop;

/// <summary>The ways in which the program can fail to run.</summary>
internal static class ExitCode
{
    public const int Failure = 1;
    public const int BadOption = 2;
    public const int NoDisplay = 3;

    /// <summary>Tells the user why in one line, and returns the code.</summary>
    public static int Report(int code, string reason)
    {
        Console.Error.WriteLine($"Ferrowick: {reason.ReplaceLineEndings(" ")}");
        return code;
    }
}
