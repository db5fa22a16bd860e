using System.CommandLine;

namespace Ferrowick.Desktop;

/// <summary>The program's options.</summary>
internal static class CommandLine
{
    private static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "The folder for saves, preferences and game.log.",
        HelpName = "DIR",
    };

    private static readonly Option<bool> Dev = new("--dev")
    {
        Description = "Run as a development build: debug keys, and the log on the console.",
    };

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ferrowick",
        "default");

    /// <summary>Starts the game, unless the arguments are wrong or ask for help. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<DesktopOptions, int> start)
    {
        var command = new RootCommand("Ferrowick, a crafting quiz.") { DataDir, Dev };
        command.SetAction(given =>
            start(new DesktopOptions(given.GetValue(DataDir) ?? DefaultDataFolder, given.GetValue(Dev))));

        var parsed = command.Parse(arguments);
        return parsed.Errors is [var error, ..]
            ? ExitCode.Report(ExitCode.BadOption, error.Message)
            // The library's own signal handling would cut the game's orderly exit short.
            : parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
