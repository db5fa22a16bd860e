/*
 * Parses the command line, starts a game server with the resulting settings and keeps it up until
 * a stop is requested. Main builds the command and turns a parse error into exit code 1; otherwise
 * the command calls RunAsync, which sets up logging, applies the signing key and then starts the
 * server. Expected start-up failures go through Fail too, so they end as one message on the error
 * stream and the same exit code.
 */
using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Varnok.Shared.Serialization;
using Varnok.Shared.Util;
using VarnokLib.SharedLogic;

namespace Ferrowick.Server;

/// <summary>Runs the server alone, until it is interrupted or terminated.</summary>
internal static class Program
{
    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "The addresses to listen on, separated by semicolons.",
        DefaultValueFactory = _ => "http://127.0.0.1:50626",
    };

    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "The folder that holds the database.",
        DefaultValueFactory = _ => UserData.Folder("Ferrowick.Server"),
    };

    /// <summary>
    /// The default is 1440 minutes, one day. Text that is no whole number, a value too large for an
    /// int and anything below 1 are refused while parsing, so RunAsync never sees them.
    /// </summary>
    private static readonly Option<int> SeasonMinutes = new("--season-minutes")
    {
        Description = "How long a season lasts.",
        DefaultValueFactory = _ => (int)TimeSpan.MinutesPerDay,
        CustomParser = result =>
        {
            if (!int.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var minutes) || minutes < 1)
                result.AddError("--season-minutes must be a whole number of at least 1.");
            // After a failed parse this is 0, which goes unused because Main stops at the recorded
            // error.
            return minutes;
        },
    };

    private static readonly Option<bool> Dev = new("--dev")
    {
        Description = "Take the commands of a development build, which give and take energy at will.",
    };

    private static async Task<int> Main(string[] args)
    {
        DataConverters.AskOnlyAboutTheirOwnTypes();
        var command = new RootCommand("The Ferrowick game server.") { Urls, DataDirectory, SeasonMinutes, Dev };
        command.SetAction(RunAsync);
        var options = command.Parse(args);
        // Only the first error is shown, and the command is not invoked when there is one.
        return options.Errors is [var error, ..] ? Fail(error.Message) : await options.InvokeAsync();
    }

    /// <summary>
    /// The log is declared outside the try block, so it is disposed after the server and can still
    /// take what the server writes while closing.
    /// </summary>
    private static async Task<int> RunAsync(ParseResult options, CancellationToken stopRequested)
    {
        using var log = CreateConsoleLog();
        SharedLog.Factory = log;
        var settings = new ServerSettings(options.GetRequiredValue(DataDirectory))
        {
            Urls = options.GetRequiredValue(Urls),
            SeasonLength = TimeSpan.FromMinutes(options.GetValue(SeasonMinutes)),
            TakesDevelopmentCommands = options.GetValue(Dev),
            Logger = log.CreateLogger("Server"),
        };

        try
        {
            SigningKey.ApplyConfigured();
            using var server = await GameServer.StartAsync(settings);
            settings.Logger.LogInformation("Listening on {Address}", server.ApiAddress);
            // This delay can end only by cancellation. Suppressing the exception lets the method
            // go on to return 0 and dispose the server, so a requested stop counts as success.
            await Task.Delay(Timeout.Infinite, stopRequested).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is ContentException or FormatException or IOException)
        {
            return Fail(error.Message);
        }
    }

    private static ILoggerFactory CreateConsoleLog() => LoggerFactory.Create(log => log.AddSimpleConsole(console =>
    {
        console.SingleLine = true;
        console.UseUtcTimestamp = true;
        console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
    }));

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
