using System.Runtime.InteropServices;
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Startup;
using Ferrowick.Game.Theme;
using SkiaSharp;
using Tessel;
using Tessel.Platform;
using Tessel.Sdl;
using Varnok.Samples.Startup;
using Varnok.Shared.Serialization;
using Varnok.Shared.Util;
using VarnokLib.ClientConfig;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;

namespace Ferrowick.Desktop;

/// <summary>Reads the options, opens the window and runs the game in it.</summary>
internal static class Program
{
    private static readonly SKSizeI DesignSize = new((int)Metrics.CanvasWidth, (int)Metrics.CanvasHeight);

    private static readonly string ShippedConfigFile = Path.Combine(GameContent.DefaultDirectory, "config.json");

    /// <summary>Starts the game or a sample scene in the running engine.</summary>
    private delegate void Boot(FerrowickConfig config);

    // The first use of the settings' JSON library takes about as long as reading the options and connecting to the
    // display together, so the shipped settings are read meanwhile. Their task first sets up the library's data
    // converters, which is done well before the content starts to be read, after the options. A contract made before
    // it would only load libraries that the game does not use; it would still be right.
    [STAThread]
    private static int Main(string[] arguments)
    {
        var shipped = Task.Run(() =>
        {
            DataConverters.AskOnlyAboutTheirOwnTypes();
            return Config.FromFiles<FerrowickConfig>(ShippedConfigFile);
        });
        return CommandLine.Run(arguments, options => Start(options, shipped));
    }

    private static int Start(DesktopOptions options, Task<FerrowickConfig> shipped)
    {
        try
        {
            // Neither the content nor the display needs the settings.
            var loading = options.Scene is null ? Task.Run(LoadGame) : null;
            SdlHost.ConnectDisplay(FerrowickGame.Title);
            var config = ReadConfig(options, shipped);
            var dataFolder = options.DataFolder
                ?? DataFolder.DefaultPath(config.UseLocalState, options.Server, isSample: options.Scene is not null);
            var boot = options.Scene is { } scene ? BootOf(scene) : BootOfGame(dataFolder, loading!);

            // The lock comes before the log, which would be the first thing overwritten.
            using var folder = DataFolder.Claim(dataFolder);
            using var log = new LogFile(folder.FullPath, echoesToConsole: options.IsDevelopmentBuild);
            SharedLog.Factory = new EngineLoggerFactory();
            return ReportingFailures(log, () => Play(boot, config, options, folder.FullPath));
        }
        catch (Exception exception) when (exception is StartException or ContentException or FormatException)
        {
            return ExitCode.Report(ExitCode.BadOption, exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return ExitCode.Report(ExitCode.Failure, exception.Message);
        }
    }

    // The content is read in the background while the window opens. Reading it leaves most of the start's garbage:
    // collected at once, it makes room for what the rest of the start allocates, instead of adding to it until the
    // collection at the menu.
    private static FerrowickGame LoadGame()
    {
        var game = FerrowickGame.Load(GameContent.DefaultDirectory);
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return game;
    }

    private static Boot BootOfGame(string dataFolder, Task<FerrowickGame> game)
    {
        StartUpProfile.Begin(dataFolder);
        return config =>
        {
            game.GetAwaiter().GetResult().Start(config);
            StartUpProfile.EndAtMenu();
        };
    }

    private static Boot BootOf(SampleScene scene) => config =>
    {
        StandInServices.Install(config);
        scene.Start(config);
    };

    private static FerrowickConfig ReadConfig(DesktopOptions options, Task<FerrowickConfig> shipped)
    {
        var config = options.ConfigFile is { } file
            ? Config.FromFiles<FerrowickConfig>(ShippedConfigFile, file)
            : shipped.GetAwaiter().GetResult();
        AuthKeySetting.Apply(config.AuthKey);
        if (options.Server is { } server)
            (config.UseLocalState, config.DynamicURL) = (false, server.AbsoluteUri);
        else if (options.IsLocal)
            config.UseLocalState = true;
        return config;
    }

    private static int ReportingFailures(LogFile log, Func<int> play)
    {
        try
        {
            var exitCode = play();
            Log.Info("The game has shut down.");
            return exitCode;
        }
        catch (DisplayUnavailableException exception)
        {
            return ExitCode.Report(ExitCode.NoDisplay, exception.Message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            var advice = exception is ContentException ? "" : $" See {log.FilePath}.";
            return ExitCode.Report(ExitCode.Failure, exception.Message + advice);
        }
    }

    private static int Play(Boot boot, FerrowickConfig config, DesktopOptions options, string dataFolder)
    {
        using var signals = new QuitSignals();
        using var server = config.UseLocalState || options.Server is not null
            ? null
            : new EmbeddedServer(dataFolder, takesDevelopmentCommands: options.IsDevelopmentBuild);
        using var host = new SdlHost(new SdlHostSettings(FerrowickGame.Title, DesignSize, dataFolder)
        {
            IsDevelopmentBuild = options.IsDevelopmentBuild,
            UsesOnlyLoopback = options.Server is not { IsLoopback: false },
        });
        using var engine = new Engine(host);
        using var quitOnSignal = signals.Raised.Register(() => engine.Quit());

        Log.Info($"{FerrowickGame.Title} {Application.Version} on {RuntimeInformation.OSDescription}");
        server?.Connect();
        boot(config);
        var exitCode = engine.Run();
        return engine.FatalError is { } error ? ExitCode.Report(ExitCode.Failure, error) : exitCode;
    }
}
