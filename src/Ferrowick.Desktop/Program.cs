using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Sdl;

namespace Ferrowick.Desktop;

/// <summary>Reads the options, opens the window and runs the game in it.</summary>
internal static class Program
{
    private const string Title = "Ferrowick";

    private static readonly SKSizeI DesignSize = new(540, 960);

    [STAThread]
    private static int Main(string[] arguments) => CommandLine.Run(arguments, Start);

    private static int Start(DesktopOptions options)
    {
        LogFile log;
        try
        {
            log = new LogFile(options.DataFolder, echoesToConsole: options.IsDevelopmentBuild);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return ExitCode.Report(
                ExitCode.BadOption, $"The data folder \"{options.DataFolder}\" cannot be used: {exception.Message}");
        }

        using (log)
        {
            try
            {
                return Play(options);
            }
            catch (DisplayUnavailableException exception)
            {
                return ExitCode.Report(ExitCode.NoDisplay, exception.Message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return ExitCode.Report(ExitCode.Failure, $"{exception.Message} See {log.FilePath}.");
            }
        }
    }

    private static int Play(DesktopOptions options)
    {
        using var signals = new QuitSignals();
        using var host = new SdlHost(new SdlHostSettings(Title, DesignSize, Path.GetFullPath(options.DataFolder))
        {
            IsDevelopmentBuild = options.IsDevelopmentBuild,
            UsesOnlyLoopback = true,
        });
        using var engine = new Engine(host);
        using var quitOnSignal = signals.Raised.Register(() => engine.Quit());

        Log.Info($"{Title} {Application.Version} on {RuntimeInformation.OSDescription}");
        Scene.Register(FirstScene.SceneName, FirstSceneTemplate.Build);
        Scene.Load(FirstScene.SceneName);
        var exitCode = engine.Run();
        return engine.FatalError is { } error ? ExitCode.Report(ExitCode.Failure, error) : exitCode;
    }
}
