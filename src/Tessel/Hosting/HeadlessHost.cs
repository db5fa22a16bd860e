using SkiaSharp;

namespace Tessel.Hosting;

/// <summary>A host without a window: its clock is stepped by hand and it draws into a picture.</summary>
public sealed class HeadlessHost(string dataFolder, int width = 540, int height = 960) : IHost, IDisposable
{
    private readonly Queue<HostEvent> _events = [];
    private readonly Queue<Task> _unawaitedTransfers = [];
    private readonly float[] _samples = new float[1024 * AudioFormat.ChannelCount];
    private readonly List<SKRectI> _presentedAreas = [];
    private SKSurface _surface = CreateSurface(width, height);
    private SKCanvas? _canvas;
    private AudioFeed? _feed;
    private double _unplayedSampleFrames;

    public double ElapsedSeconds { get; private set; }

    public DateTime UtcNow { get; set; } = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public Random Random { get; set; } = new(1);

    public SKSizeI SurfaceSize { get; private set; } = new(width, height);

    public string Clipboard { get; set; } = "";

    public bool KeepsScreenAwake { get; set; }

    public PlatformKind Platform { get; set; } = PlatformKind.Linux;

    public string LanguageTag { get; set; } = "en-US";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public string DataFolder => dataFolder;

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsDevelopmentBuild { get; set; }

    /// <summary>How many frames were drawn.</summary>
    public int PresentCount { get; private set; }

    /// <summary>The parts of the picture that the last frame drawn showed; none when it showed all of it.</summary>
    public IReadOnlyList<SKRectI> PresentedAreas => _presentedAreas;

    /// <summary>The area given for text input; null while text input is off.</summary>
    public SKRectI? TextInputArea { get; private set; }

    /// <summary>The loudest sample played since this was last set to zero.</summary>
    public float AudioPeak { get; set; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether there is a browser for <see cref="OpenedUrls"/>. Without one, they stay empty.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>Answers HTTP requests in place of the network. Without it only this machine is reached.</summary>
    public Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>? HttpResponder { get; set; }

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(HostEvent hostEvent) => _events.Enqueue(hostEvent);

    /// <summary>Moves both clocks on and plays that much sound.</summary>
    public void Advance(double seconds)
    {
        ElapsedSeconds += seconds;
        UtcNow += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        if (_feed is not null)
            Play(_feed, seconds);
    }

    /// <summary>Gives each new HTTP request this long to end, so that the clock does not run away from it.</summary>
    public void WaitForHttp(TimeSpan patience)
    {
        while (_unawaitedTransfers.TryDequeue(out var transfer))
            Task.WaitAny([transfer], patience);
    }

    public void Resize(int newWidth, int newHeight)
    {
        _surface.Dispose();
        _surface = CreateSurface(newWidth, newHeight);
        _canvas = null;
        SurfaceSize = new SKSizeI(newWidth, newHeight);
        Send(new HostEvent(HostEventKind.SurfaceChanged));
    }

    /// <summary>A copy of what was last drawn.</summary>
    public SKBitmap Capture()
    {
        using var image = _surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void Dispose() => _surface.Dispose();

    void IHost.Sleep(double seconds) => Advance(seconds);

    bool IHost.TryTakeEvent(out HostEvent hostEvent) => _events.TryDequeue(out hostEvent);

    SKCanvas IHost.BeginDraw() => _canvas ??= _surface.Canvas;

    void IHost.Present()
    {
        PresentCount++;
        _presentedAreas.Clear();
    }

    void IHost.Present(ReadOnlySpan<SKRectI> changedAreas)
    {
        PresentCount++;
        _presentedAreas.Clear();
        _presentedAreas.AddRange(changedAreas);
    }

    SKPixmap IHost.PeekPixels() => _surface.PeekPixels();

    void IHost.StartTextInput(SKRectI area) => TextInputArea = area;

    void IHost.StopTextInput() => TextInputArea = null;

    void IHost.StartAudio(AudioFeed feed) => _feed = feed;

    void IHost.StopAudio() => _feed = null;

    bool IHost.OpenUrl(Uri address)
    {
        if (HasBrowser)
            OpenedUrls.Add(address);
        return HasBrowser;
    }

    Task<HttpResponseMessage> IHost.SendHttp(HttpRequestMessage request, CancellationToken cancellation)
    {
        var transfer = (HttpResponder ?? SendToThisMachine)(request, cancellation);
        _unawaitedTransfers.Enqueue(transfer);
        return transfer;
    }

    private static Task<HttpResponseMessage> SendToThisMachine(
        HttpRequestMessage request, CancellationToken cancellation) => request.RequestUri is { IsLoopback: true }
        ? HttpTransport.Send(request, cancellation)
        : Task.FromException<HttpResponseMessage>(new HttpRequestException("The headless host has no network."));

    private static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    private void Play(AudioFeed feed, double seconds)
    {
        // No sound is longer than this, and a test that skips a day should not have to mix one.
        const double longestSeconds = 60;

        _unplayedSampleFrames += Math.Min(seconds, longestSeconds) * AudioFormat.SampleRate;
        while (_unplayedSampleFrames >= 1)
        {
            var frames = (int)Math.Min(_unplayedSampleFrames, _samples.Length / AudioFormat.ChannelCount);
            var samples = _samples.AsSpan(0, frames * AudioFormat.ChannelCount);
            samples.Clear();
            feed(samples);
            foreach (var sample in samples)
                AudioPeak = Math.Max(AudioPeak, Math.Abs(sample));
            _unplayedSampleFrames -= frames;
        }
    }
}
