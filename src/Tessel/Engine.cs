using SkiaSharp;
using Tessel.Graphics;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Platform;
using Tessel.Routines;
using Tessel.Scenes;

namespace Tessel;

/// <summary>Runs frames on a host and owns everything that lives in them. One runs at a time.</summary>
public sealed class Engine : IDisposable
{
    private const double PausedSleepSeconds = 0.1;

    private static Engine? _current;

    private readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    private EngineSystem[] _systems = [];
    private readonly ChangedAreas _changedAreas = new();
    private DrawingAudit? _audit;
    private bool _needsRedraw = true;
    private volatile bool _isQuitting;

    public Engine(IHost host)
    {
        if (_current is not null)
            throw new InvalidOperationException("An engine is already running.");

        Host = host;
        Clock = new FrameClock(host.ElapsedSeconds);
        _current = this;
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public IHost Host { get; }

    /// <summary>What shows where nothing is drawn.</summary>
    public SKColor Background
    {
        get;
        set
        {
            field = value;
            _needsRedraw = true;
        }
    } = SKColors.Black;

    /// <summary>The most frames that <see cref="Run"/> steps in a second.</summary>
    public int FrameRateCap
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 60;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsQuitting => _isQuitting;

    public int ExitCode { get; private set; }

    /// <summary>Why the application could not go on, for its starter to show; null after a normal quit.</summary>
    public string? FatalError { get; internal set; }

    internal FrameClock Clock { get; }

    internal World World { get; } = new();

    internal ComponentScheduler Components { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal KeyState Keys { get; } = new();

    internal MainThreadContext Context { get; } = new();

    /// <summary>The running engine's one <typeparamref name="T"/>, which joins the frame on first use.</summary>
    public static T GetSystem<T>() where T : EngineSystem, new()
    {
        var engine = Current;
        if (engine._systemsByType.TryGetValue(typeof(T), out var known))
            return (T)known;

        var system = new T();
        engine._systemsByType.Add(typeof(T), system);
        engine._systems = [.. engine._systems, system];
        return system;
    }

    /// <summary>Says that the picture has changed. A frame in which nobody says so is not drawn.</summary>
    public static void RequestRedraw() => _current?._needsRedraw = true;

    /// <summary>Says that the picture has changed within these pixels only.</summary>
    public static void RequestRedraw(SKRectI area) => _current?._changedAreas.Add(area);

    /// <summary>Whether each frame drawn in parts is drawn again in full offscreen, and an error logged where the two
    /// differ in any pixel. For tests: it doubles the cost of drawing.</summary>
    public bool AuditsDrawing
    {
        get => _audit is not null;
        set
        {
            if (value == AuditsDrawing)
                return;

            _audit?.Dispose();
            _audit = value ? new DrawingAudit() : null;
        }
    }

    /// <summary>Steps frames, sleeping between them, until something quits. Returns the exit code.</summary>
    public int Run()
    {
        while (!_isQuitting)
        {
            var beganSeconds = Host.ElapsedSeconds;
            Step();
            var frameSeconds = IsPaused ? PausedSleepSeconds : 1.0 / FrameRateCap;
            var spareSeconds = beganSeconds + frameSeconds - Host.ElapsedSeconds;
            if (spareSeconds > 0 && !_isQuitting)
                Host.Sleep(spareSeconds);
        }

        return ExitCode;
    }

    /// <summary>Runs one frame. While the application is paused it only listens to the host.</summary>
    public void Step()
    {
        using var onMainThread = Context.Enter();

        if (IsPaused)
            ReadInput();
        if (IsPaused)
            return;

        Clock.BeginFrame(Host.ElapsedSeconds);
        World.LoadRequestedScene();
        Keys.BeginFrame();
        ReadInput();
        ForEachSystem(static system => system.AfterInput());
        Context.RunPosted();

        Components.StartNew();
        while (Clock.TakeFixedStep())
            Components.Run(Callback.FixedStep);
        Components.Run(Callback.Update);
        Routines.Resume();
        ForEachSystem(static system => system.Animate());
        Components.Run(Callback.LateUpdate);

        // What was made during this frame would otherwise be seen for one frame before it has set itself up.
        Components.StartNew();
        ForEachSystem(static system => system.Layout());
        Draw();
        Routines.ResumeAtEndOfFrame();
    }

    /// <summary>Ends <see cref="Run"/> after the current frame. Safe from any thread; the first code holds.</summary>
    public void Quit(int exitCode = 0)
    {
        if (_isQuitting)
            return;

        ExitCode = exitCode;
        _isQuitting = true;
    }

    /// <summary>Runs the quit callbacks, destroys every object and shuts the systems down.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        using var onMainThread = Context.Enter();
        Quit();
        World.Broadcast(Callback.Quit);
        World.DestroyEverything();
        Routines.RemoveEnded();
        ForEachSystem(static system => system.ShutDown());
        AuditsDrawing = false;
        _current = null;
    }

    private void ReadInput()
    {
        while (Host.TryTakeEvent(out var hostEvent))
        {
            Keys.Handle(hostEvent);
            HandleWindowEvent(hostEvent.Kind);
            ForEachSystem(hostEvent, static (system, taken) => system.HandleEvent(taken));
        }
    }

    private void HandleWindowEvent(HostEventKind kind)
    {
        switch (kind)
        {
            case HostEventKind.CloseRequested:
                Quit();
                break;
            case HostEventKind.SurfaceChanged:
                _needsRedraw = true;
                break;
            case HostEventKind.Minimized when !IsPaused:
            case HostEventKind.Restored when IsPaused:
                IsPaused = !IsPaused;
                _needsRedraw = true;
                World.Broadcast(IsPaused ? Callback.Paused : Callback.Resumed);
                ForEachSystem(IsPaused, static (system, isPaused) => system.OnPauseChanged(isPaused));
                break;
            case HostEventKind.FocusLost when IsFocused:
            case HostEventKind.FocusGained when !IsFocused:
                IsFocused = !IsFocused;
                World.Broadcast(IsFocused ? Callback.FocusGained : Callback.FocusLost);
                break;
        }
    }

    private void Draw()
    {
        if ((!_needsRedraw && _changedAreas.IsEmpty) || Host.BeginDraw() is not { } canvas)
            return;

        if (!_needsRedraw)
        {
            ForEachSystem(_changedAreas, static (system, areas) => system.Widen(areas));
            _needsRedraw = _changedAreas.CostMoreThanAll(Host.SurfaceSize);
        }

        if (_needsRedraw)
        {
            DrawAll(canvas);
            Host.Present();
        }
        else
        {
            // A box at a time, as a rectangle: a clip of any other shape smooths edges differently even where it
            // takes them in whole.
            foreach (var box in _changedAreas.Boxes)
            {
                var saveCount = canvas.Save();
                canvas.ClipRect(box);
                DrawAll(canvas);
                canvas.RestoreToCount(saveCount);
            }

            if (_audit is not null)
                Audit(_changedAreas.Boxes);
            Host.Present(_changedAreas.Boxes);
        }

        _needsRedraw = false;
        _changedAreas.Clear();
    }

    private void DrawAll(SKCanvas canvas)
    {
        canvas.Clear(Background);
        ForEachSystem(canvas, static (system, target) =>
        {
            using var restore = new CanvasState(target);
            system.Draw(target);
        });
    }

    private void Audit(ReadOnlySpan<SKRectI> boxes)
    {
        using var inParts = Host.PeekPixels();
        if (inParts is null)
            Log.Error("The host cannot show the picture that it has drawn, so the drawing cannot be audited.");
        else
            _audit!.Check(inParts, boxes, DrawAll);
    }

    private void ForEachSystem(Action<EngineSystem> step) => ForEachSystem(step, static (system, run) => run(system));

    private void ForEachSystem<TState>(TState state, Action<EngineSystem, TState> step)
    {
        // By index, so that a system which joins during the step takes part in it.
        for (var i = 0; i < _systems.Length; i++)
        {
            try
            {
                step(_systems[i], state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    // A system that throws halfway must not leave its clip and matrix on the canvas for all later frames.
    private readonly struct CanvasState(SKCanvas canvas) : IDisposable
    {
        private readonly int _saveCount = canvas.Save();

        public void Dispose() => canvas.RestoreToCount(_saveCount);
    }
}
