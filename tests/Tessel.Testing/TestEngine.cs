using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Tessel.Hosting;
using Tessel.Scenes;
using Xunit;

namespace Tessel.Testing;

/// <summary>A hand-stepped engine on the headless host. Disposing it fails the test on unexpected errors.</summary>
/// <remarks>
/// It audits its drawing: a frame drawn in parts that differs in any pixel from the frame drawn in full logs an error,
/// which fails the test. A test that measures what the audit would add to switches it off.
/// </remarks>
public sealed partial class TestEngine : IDisposable
{
    private readonly TempFolder? _ownFolder;
    private readonly int _seed;

    // What was logged, and which errors the test meant to cause.
    private readonly ConcurrentQueue<LogEntry> _logged = [];
    private readonly HashSet<LogEntry> _accountedFor = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _allowedFragments = [];

    private bool _isShutDown;

    /// <summary>Starts an empty engine, with a temporary data folder unless one is given.</summary>
    public TestEngine(string? dataFolder = null, int width = 540, int height = 960, int seed = 1)
    {
        dataFolder ??= (_ownFolder = new TempFolder()).Path;
        _seed = seed;
        Host = new HeadlessHost(dataFolder, width, height) { Random = new Random(seed) };
        try
        {
            EngineTurn.Take(this);
            Engine = new Engine(Host) { AuditsDrawing = true };
        }
        catch
        {
            EngineTurn.Give(this);
            Host.Dispose();
            _ownFolder?.Dispose();
            throw;
        }

        Log.Written += Record;
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public string DataFolder => Host.DataFolder;

    /// <summary>How far the clock moves before each frame.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>How long, in real time, a frame waits for a new HTTP request to end. Zero lets requests hang.</summary>
    public TimeSpan HttpPatience { get; set; } = TimeSpan.FromSeconds(10);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Skip(FrameSeconds);
    }

    /// <summary>Steps one frame that comes this long after the last.</summary>
    public void Skip(double seconds)
    {
        Host.WaitForHttp(HttpPatience);
        Host.Advance(seconds);
        Engine.Step();
    }

    /// <summary>Steps as many frames as it takes for this much time to pass.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>Steps until the condition holds, and fails if that takes longer on the engine's clock.</summary>
    public void RunUntil(
        Func<bool> condition,
        double withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var deadlineSeconds = Host.ElapsedSeconds + withinSeconds;
        while (!condition())
        {
            if (Host.ElapsedSeconds >= deadlineSeconds)
                Assert.Fail($"Not true after {withinSeconds} s (seed {_seed}): {description}{TakeErrorReport()}");
            Step();
        }
    }

    /// <summary>Steps until work on another thread has made the condition true, giving it real time.</summary>
    public void WaitUntil(Func<bool> condition) => RunUntil(
        () =>
        {
            Thread.Sleep(1);
            return condition();
        },
        withinSeconds: 10_000 * FrameSeconds,
        "what another thread should bring about");

    /// <summary>Makes an active object that holds one new component.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new() =>
        new SceneObject(typeof(T).Name).Add(configure);

    /// <summary>Loads a registered scene and steps its first frame.</summary>
    public void LoadScene(string name)
    {
        Scene.Load(name);
        Step();
    }

    /// <summary>The bytes that this many frames allocate, once a few have been stepped to settle.</summary>
    /// <remarks>The audit, which reads the picture back, is off meanwhile.</remarks>
    public long MeasureAllocatedBytes(int frames = 60)
    {
        var audits = Engine.AuditsDrawing;
        Engine.AuditsDrawing = false;
        try
        {
            Step(5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            Engine.AuditsDrawing = audits;
        }
    }

    /// <summary>The colour last drawn at a pixel, counted from the top left.</summary>
    public SKColor PixelAt(int x, int y)
    {
        using var picture = Host.Capture();
        return picture.GetPixel(x, y);
    }

    /// <summary>Writes what was last drawn to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        using var picture = Host.Capture();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Quits as the application would, then fails if an error was logged that nobody expected.</summary>
    public void Dispose()
    {
        ShutDown();
        AssertCleanLog();
    }

    /// <summary>Quits as the application would, without looking at the log.</summary>
    /// <remarks>
    /// For an owner whose own set-up failed after it made the engine, so that the next test can have one.
    /// </remarks>
    public void ShutDown()
    {
        if (_isShutDown)
            return;

        _isShutDown = true;
        try
        {
            Engine.Dispose();
        }
        finally
        {
            Log.Written -= Record;
            EngineTurn.Give(this);
            Host.Dispose();
            _ownFolder?.Dispose();
        }
    }
}
