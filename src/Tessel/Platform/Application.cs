using Tessel.Hosting;

namespace Tessel.Platform;

/// <summary>The running application and the device it runs on.</summary>
public static class Application
{
    /// <summary>The version as "major.minor.patch"; everything in the solution carries the same one.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static PlatformKind Platform => Host.Platform;

    public static SystemLanguage Language => LanguageTags.ToLanguage(Host.LanguageTag);

    /// <summary>The folder for files that outlive the process.</summary>
    public static string DataFolder => Host.DataFolder;

    /// <summary>The folder of the files shipped with the application.</summary>
    public static string ContentFolder => Host.ContentFolder;

    /// <summary>A random id, made once for each data folder. It says nothing about the hardware.</summary>
    public static string DeviceId => Engine.GetSystem<DeviceIdentity>().Id;

    public static bool IsDevelopmentBuild => Host.IsDevelopmentBuild;

    public static Reachability Reachability => Host.Reachability;

    public static int FrameRateCap
    {
        get => Engine.Current.FrameRateCap;
        set => Engine.Current.FrameRateCap = value;
    }

    public static bool KeepsScreenAwake
    {
        get => Host.KeepsScreenAwake;
        set => Host.KeepsScreenAwake = value;
    }

    /// <summary>True once something has asked to quit, and while the objects are destroyed.</summary>
    public static bool IsQuitting => Engine.Current.IsQuitting;

    private static IHost Host => Engine.Current.Host;

    /// <summary>Opens a web address in the browser. Anything else is refused: it could start a program.</summary>
    /// <returns>Whether the address was handed to a browser.</returns>
    public static bool OpenUrl(string address)
    {
        if (WebAddress.Parse(address) is { } webAddress)
            return Host.OpenUrl(webAddress);

        Log.Warning($"\"{address}\" is not a web address and was not opened.");
        return false;
    }

    /// <summary>Opens an HTML page of the content folder in the browser. Any other file is refused.</summary>
    /// <returns>Whether the page was handed to a browser.</returns>
    public static bool OpenShippedPage(string relativePath)
    {
        if (ShippedPage(relativePath) is { } page)
            return Host.OpenUrl(page);

        Log.Warning($"\"{relativePath}\" is not a shipped page and was not opened.");
        return false;
    }

    /// <summary>The address of an HTML page of the content folder; null for any other file.</summary>
    public static Uri? ShippedPage(string relativePath) =>
        ContentPaths.Find(relativePath) is { } path && Path.GetExtension(path) == ".html" ? new Uri(path) : null;

    /// <summary>Ends the application after the current frame.</summary>
    public static void Quit(int exitCode = 0) => Engine.Current.Quit(exitCode);

    /// <summary>Logs why the application cannot go on, and ends it as a failure after the current frame.</summary>
    public static void QuitWithError(string message)
    {
        Log.Error(message);
        Engine.Current.FatalError ??= message;
        Quit(exitCode: 1);
    }
}
