/*
 * Runs an application in a desktop window by passing the host's calls on to SDL, to SdlWindow for
 * pixels and text input, and to SdlAudioOutput for sound. The constructor connects to the display
 * before it makes the window, because SDL's video part must be running first. TryTakeEvent hands
 * out SDL's queue one translated event at a time and, on the way, keeps the window's measurements
 * and the sound's pause in step with what it returns. Dispose ends SDL as well, so the host cannot
 * be used afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using SDL;
using SkiaSharp;
using Tessel.Hosting;
using Tessel.Platform;
using static SDL.SDL3;

namespace Tessel.Sdl;

/// <summary>The host of a desktop: a native window, its input, the sound device and the real clocks.</summary>
public sealed unsafe class SdlHost : IHost, IDisposable
{
    private const double ReachabilityLifeSeconds = 2;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SdlHostSettings _settings;
    private readonly SdlWindow _window;
    private SdlAudioOutput? _audio;
    /// <summary>
    /// Starts at zero, which the clock has reached by the first read, so that read asks the system.
    /// </summary>
    private double _reachabilityExpirySeconds;

    /// <exception cref="DisplayUnavailableException">There is no display to open the window on.</exception>
    public SdlHost(SdlHostSettings settings)
    {
        _settings = settings;
        // Returns at once if the program has connected already. After an earlier failure it tries
        // again, so that SDL_GetError holds the reason for the message.
        if (!ConnectDisplay(settings.Title))
            throw new DisplayUnavailableException($"no display was found ({SDL_GetError()})");

        _window = new SdlWindow(settings.Title, settings.DesignSize);
    }

    public double ElapsedSeconds => _clock.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public Random Random => Random.Shared;

    public SKSizeI SurfaceSize => _window.Picture.Size;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public PlatformKind Platform { get; } =
        OperatingSystem.IsLinux() ? PlatformKind.Linux
        : OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Other;

    public string LanguageTag { get; } = OperatingSystem.IsLinux()
        ? LanguageTags.FromEnvironment(Environment.GetEnvironmentVariable)
        : CultureInfo.CurrentUICulture.Name;

    public Reachability Reachability
    {
        get
        {
            // Asking lists every network interface, which is too slow for each frame.
            if (ElapsedSeconds >= _reachabilityExpirySeconds)
            {
                // An answer obtained at 10 s serves until 12 s, and the first read after that asks
                // again. An application that uses only loopback skips the question.
                _reachabilityExpirySeconds = ElapsedSeconds + ReachabilityLifeSeconds;
                var isConnected = _settings.UsesOnlyLoopback || NetworkInterface.GetIsNetworkAvailable();
                field = isConnected ? Reachability.LocalNetwork : Reachability.NotReachable;
            }

            return field;
        }
    }

    public string DataFolder => _settings.DataFolder;

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsDevelopmentBuild => _settings.IsDevelopmentBuild;

    public void Sleep(double seconds) => SDL_DelayNS((ulong)(seconds * 1e9));

    public bool TryTakeEvent(out HostEvent hostEvent)
    {
        SDL_Event native;
        while (SDL_PollEvent(&native))
        {
            // Events without a translation are dropped and the loop goes on, so one of them does
            // not end the caller's reading early.
            if (SdlEvents.Translate(native, _window) is not { } translated)
                continue;

            // The size is taken before the event goes out, or the caller would read the old
            // SurfaceSize while handling it.
            if (translated.Kind == HostEventKind.SurfaceChanged)
                _window.Measure();
            if (translated.Kind is HostEventKind.Minimized or HostEventKind.Restored)
                _audio?.SetPaused(translated.Kind == HostEventKind.Minimized);
            hostEvent = translated;
            return true;
        }

        // The queue is empty here. If the X11 window was destroyed from outside, the caller gets
        // this made-up close request once; otherwise the result is false and the value means
        // nothing.
        hostEvent = new HostEvent(HostEventKind.CloseRequested);
        return X11WindowWatch.TakeLoss();
    }

    public SKCanvas? BeginDraw() => _window.BeginDraw();

    public void Present() => _window.Present();

    public void Present(ReadOnlySpan<SKRectI> changedAreas) => _window.Present(changedAreas);

    public void StartTextInput(SKRectI area) => _window.StartTextInput(area);

    public void StopTextInput() => _window.StopTextInput();

    public void StartAudio(AudioFeed feed)
    {
        // The old output is closed before the next one opens, so a second start replaces the feed.
        StopAudio();
        _audio = new SdlAudioOutput(feed);
    }

    public void StopAudio()
    {
        _audio?.Dispose();
        _audio = null;
    }

    public bool OpenUrl(Uri address)
    {
        var isOpened = SDL_OpenURL(address.AbsoluteUri);
        if (!isOpened)
            Log.Warning($"{address} cannot be opened: {SDL_GetError()}");
        return isOpened;
    }

    /// <summary>
    /// Connects to the display, which the host would do first, so that a program can have it done on the main thread
    /// while other threads still prepare what the host needs. Nothing is shown yet.
    /// </summary>
    /// <param name="title">The application's name, which the desktop may show.</param>
    /// <returns>False when there is no display; a host made later says why.</returns>
    public static bool ConnectDisplay(string title)
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) != 0)
            return true;

        // SDL reads hints such as the application's name while it starts, so they are set before
        // SDL_Init.
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // Keeps SDL from turning SIGINT and SIGTERM into quit events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Lets the click that gives the window the focus count as a click in it too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
            LinuxDrivers.Choose();
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    public void Dispose()
    {
        // SDL_Quit comes last because the sound and the window are closed through SDL.
        StopAudio();
        _window.Dispose();
        SDL_Quit();
    }
}
