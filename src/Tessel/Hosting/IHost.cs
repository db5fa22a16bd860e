using SkiaSharp;

namespace Tessel.Hosting;

/// <summary>The one seam between the engine and the machine it runs on.</summary>
public interface IHost
{
    /// <summary>A clock that never goes back, counted from any moment.</summary>
    double ElapsedSeconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>The source of all the game's unseeded randomness.</summary>
    Random Random { get; }

    /// <summary>The size of the surface in real pixels.</summary>
    SKSizeI SurfaceSize { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the display is kept from going to sleep.</summary>
    bool KeepsScreenAwake { get; set; }

    PlatformKind Platform { get; }

    /// <summary>The user's preferred language as a tag such as "pt-BR"; empty when unknown.</summary>
    string LanguageTag { get; }

    Reachability Reachability { get; }

    /// <summary>The folder for files that outlive the process.</summary>
    string DataFolder { get; }

    /// <summary>The folder of the files shipped with the application.</summary>
    string ContentFolder { get; }

    bool IsDevelopmentBuild { get; }

    void Sleep(double seconds);

    bool TryTakeEvent(out HostEvent hostEvent);

    /// <summary>The surface's canvas, good until <see cref="Present()"/>; null while nothing can be shown.</summary>
    /// <remarks>It still holds the last picture, unless <see cref="HostEventKind.SurfaceChanged"/> was sent.</remarks>
    SKCanvas? BeginDraw();

    /// <summary>Shows the whole picture that has been drawn.</summary>
    void Present();

    /// <summary>Shows the parts of the picture that have been drawn again, which lie within the surface.</summary>
    void Present(ReadOnlySpan<SKRectI> changedAreas) => Present();

    /// <summary>The picture drawn so far, where the host can read it back; null where it cannot.</summary>
    SKPixmap? PeekPixels() => null;

    /// <summary>Switches text events on, or moves the area (in surface pixels) that an input method avoids.</summary>
    void StartTextInput(SKRectI area);

    void StopTextInput();

    /// <summary>Starts pulling sound from <paramref name="feed"/>. Without a sound device it is never called.</summary>
    void StartAudio(AudioFeed feed);

    /// <summary>Stops pulling sound; the feed is not called after this returns.</summary>
    void StopAudio();

    /// <summary>Hands the address to the program that shows such addresses.</summary>
    /// <returns>False where no such program could be started.</returns>
    bool OpenUrl(Uri address);

    /// <summary>Sends a request in the background. The task ends when the whole answer has been read.</summary>
    Task<HttpResponseMessage> SendHttp(HttpRequestMessage request, CancellationToken cancellation) =>
        HttpTransport.Send(request, cancellation);
}
