/*
 * Turns the argument array into a DesktopOptions and hands it to the caller's start function. Run
 * puts the static options into a root command; parsing then calls the custom parsers and
 * validators, which record errors instead of throwing. An error ends in the bad-option exit code,
 * and only without one is the command invoked, which either starts the game or prints help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Varnok.Samples.Startup;

namespace Ferrowick.Desktop;

/// <summary>The program's options.</summary>
internal static class CommandLine
{
    private static readonly Option<Uri?> Server = new("--server")
    {
        Description = "Play against this server instead of the built-in one.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    private static readonly Option<bool> Local = new("--local")
    {
        Description = "Play without a server, and so without leaderboards and seasons.",
    };

    private static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "The folder for saves, preferences and game.log. By default each mode and server has its own.",
        HelpName = "DIR",
        Validators = { RefuseEmptyPath },
    };

    private static readonly Option<string> Config = new("--config")
    {
        Description = "A JSON file to lay over content/config.json.",
        HelpName = "FILE",
        Validators = { RefuseEmptyPath },
    };

    /// <summary>
    /// Building the description reads SampleScene.All, so the scene list is created as soon as
    /// these options are.
    /// </summary>
    private static readonly Option<SampleScene?> Scene = new("--scene")
    {
        Description = $"Start a sample scene instead of the game: {SceneNames}.",
        HelpName = "NAME",
        CustomParser = ParseScene,
    };

    private static readonly Option<bool> Dev = new("--dev")
    {
        Description = "Run as a development build: debug keys, the log on the console, and a built-in server that "
            + "takes development commands.",
    };

    private static string SceneNames => string.Join(", ", SampleScene.All.Select(scene => scene.Name));

    /// <summary>Starts the game, unless the arguments are wrong or ask for help. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<DesktopOptions, int> start)
    {
        var command = new RootCommand("Ferrowick, a crafting quiz.") { Server, Local, DataDir, Config, Scene, Dev };
        command.Validators.Add(RefuseContradictions);
        // The arguments are positional: their order has to match the record's parameters, and the
        // compiler would not notice the two strings or the two flags changing places.
        command.SetAction(given => start(new DesktopOptions(
            given.GetValue(Server),
            given.GetValue(Local),
            given.GetValue(DataDir),
            given.GetValue(Config),
            given.GetValue(Scene),
            given.GetValue(Dev))));

        var parsed = command.Parse(arguments);
        // Only the first error is shown, as Report writes a single line.
        return parsed.Errors is [var error, ..]
            ? ExitCode.Report(ExitCode.BadOption, error.Message)
            // The library's own signal handling would cut the game's orderly exit short.
            : parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static void RefuseContradictions(CommandResult given)
    {
        // An option left out can still have a result, marked implicit, so its presence alone would
        // make --server clash with a --local that nobody typed.
        if (given.GetResult(Server) is not null && given.GetResult(Local) is { Implicit: false })
            given.AddError($"{Server.Name} and {Local.Name} cannot be used together.");
    }

    private static void RefuseEmptyPath(OptionResult given)
    {
        // Matches exactly one token that is empty, as from --config "".
        if (given.Tokens is [{ Value: "" }])
            given.AddError($"{given.Option.Name} needs a path.");
    }

    private static SampleScene? ParseScene(ArgumentResult given)
    {
        var name = given.Tokens[0].Value;
        var scene = SampleScene.Find(name);
        if (scene is null)
            given.AddError($"There is no scene \"{name}\". {Scene.Name} knows {SceneNames}.");
        return scene;
    }

    // Takes both the address that a server was started on and the one that it reports, which ends in "/api".
    private static Uri? ParseServer(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        // An address without a path of its own has the path "/", which trims to nothing and
        // becomes "/api"; "/x/api/" becomes "/x/api". Resolving the path against the address also
        // drops any query.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return new Uri(address, address.AbsolutePath.TrimEnd('/') is { Length: > 0 } path ? path : "/api");

        given.AddError($"{Server.Name} needs an address such as http://127.0.0.1:50626, not \"{text}\".");
        return null;
    }
}
