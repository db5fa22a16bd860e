/*
 * Runs the published game and the floor as real processes on the virtual display and puts their
 * medians into the table. Each section registers measurements that take turns, reads the medians
 * back by name and has the table judge them. Names begin with "now" or "before" for the build, and
 * the medians are asked for without that word. A measurement starts its own process and disposes
 * of it before the next one begins, so that no two compete for the machine.
 */
using System.Numerics;
using Tessel.Testing;

namespace Ferrowick.Figures;

/// <summary>The starts, the memory and the frames of the real executable in a window, beside the floor's.</summary>
/// <param name="publishFolder">Where the game and the floor have been published.</param>
/// <param name="beforeFolder">Where an earlier build of the game has been published, to be measured alongside.</param>
internal sealed class WindowFigures(VirtualScreen screen, string publishFolder, string? beforeFolder)
{
    /// <summary>
    /// The turns are odd so that a middle sample exists: of 11 sorted samples the median is the one
    /// at index 5.
    /// </summary>
    private const int StartTurns = 11;
    private const int IdleTurns = 3;
    private const int FrameTurns = 3;

    // The game's frame-rate cap, and the pause that the floor makes after each of its frames.
    private const double GameFramesPerSecond = 30;
    private const double FloorPauseMilliseconds = 33;
    private const double DragStepSeconds = 1 / 30.0;

    /// <summary>
    /// Waited out before measuring, so that the work of starting or of changing screens isn't
    /// counted as idling or drawing.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Sets the length of the drag too, since DragPath takes as many steps as fit into it.
    /// </summary>
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(3);
    private static readonly ServerMode[] Modes = [ServerMode.Local, ServerMode.Embedded];

    // Places in the window, which opens at 540 by 960 on a display of 1920 by 1200.
    private static readonly Vector2 PlayButton = new(270, 368);
    private static readonly Vector2 FirstStack = new(78, 618);
    private static readonly Vector2 GridCentre = new(270, 371);
    private const float CellPitch = 85;

    /// <summary>Adds the figures of the sections wanted: "starts", "idle" and "drawing".</summary>
    public void AddTo(Table table, Func<string, bool> isWanted)
    {
        using var now = new Build(screen, publishFolder);
        using var before = beforeFolder is null ? null : new Build(screen, beforeFolder);
        // Both builds go through the same preparation before any section runs, so that neither has
        // an advantage in the comparison.
        now.DropFromPageCache();
        before?.DropFromPageCache();
        now.WarmUp();
        before?.WarmUp();

        if (isWanted("starts"))
            AddStarts(table.Under("Starting, in a window"), now, before);
        if (isWanted("idle"))
            AddIdleMenus(table.Under("On the idle menu, in a window"), now, before);
        if (isWanted("drawing"))
            AddFrames(table.Under("Main-thread time per frame, in a window"), now, before);
    }

    private static void AddStarts(Table table, Build now, Build? before)
    {
        var figures = new Measurements();
        figures.Add("floor", () => Time(now.Floor()));
        foreach (var (name, build) in Named(now, before))
        {
            foreach (var mode in Modes)
            {
                figures.Add($"{name} first {mode}", () =>
                {
                    // A fresh folder in each turn keeps every start a first one. Time ends the
                    // game before the folder is disposed of.
                    using var player = new TempFolder();
                    return Time(build.Start(mode, player));
                });
                figures.Add($"{name} returning {mode}", () => Time(build.ReturningStart(mode), writesProfile: true));
            }
        }

        // Limits are multiples of the floor's time. If the floor starts in 100 ms, a local
        // returning start of 240 ms is 2.4x and meets 2.5, while one of 260 ms misses it.
        var medians = figures.Medians(StartTurns);
        (double First, double Returning) limitsLocal = (3, 2.5), limitsEmbedded = (3, 3.5);
        foreach (var mode in Modes)
        {
            var (firstLimit, _) = mode == ServerMode.Local ? limitsLocal : limitsEmbedded;
            table.AddRatio($"First start to the agreement, {Label(mode)}", medians.Of($"first {mode}", "floor"), "ms", firstLimit);
        }

        foreach (var mode in Modes)
        {
            var (_, returningLimit) = mode == ServerMode.Local ? limitsLocal : limitsEmbedded;
            table.AddRatio(
                $"Returning start to the menu, {Label(mode)}", medians.Of($"returning {mode}", "floor"), "ms", returningLimit);
        }
    }

    private static void AddIdleMenus(Table table, Build now, Build? before)
    {
        var figures = new Measurements();
        // One run yields several figures, whose keys complete the name: "now Local" with "core" is
        // asked for below as "Local core".
        figures.AddAll("floor", () => Idle(now.Floor(drawsOnlyOnChange: true)));
        foreach (var (name, build) in Named(now, before))
        {
            foreach (var mode in Modes)
                figures.AddAll($"{name} {mode}", () => Idle(build.ReturningStart(mode)));
        }

        // Memory may be no worse than it was. The multiples are what the earlier build measured, to a tenth.
        var medians = figures.Medians(IdleTurns);
        // The multiples pair with the modes by position, so they must keep the order of Modes: 2.3
        // for Local, 2.7 for Embedded.
        foreach (var (mode, measured) in Modes.Zip([2.3, 2.7]))
        {
            table.AddNoWorse(
                $"Peak resident, start and menu, {Label(mode)}", medians.Of($"{mode} peak", "floor peak"), "MB", measured);
        }

        foreach (var (mode, measured) in Modes.Zip([2.1, 2.5]))
        {
            table.AddNoWorse(
                $"Resident on the menu, {Label(mode)}", medians.Of($"{mode} resident", "floor resident"), "MB", measured);
        }

        foreach (var mode in Modes)
        {
            var share = medians.Of($"{mode} core", "floor core");
            table.Add($"Share of a core, {Label(mode)}", share.Game, "%", limit: 0.5, share.Before);
        }

        // The floor has no modes, so its figure is the same whichever mode is named here. Without
        // a limit it can't count as a miss.
        table.Add("Share of a core, the floor drawing only on change", medians.Of("Local core", "floor core").Floor, "%", limit: null);
    }

    private static void AddFrames(Table table, Build now, Build? before)
    {
        var figures = new Measurements();
        figures.AddAll("floor", () => FloorFrame(now));
        foreach (var (name, build) in Named(now, before))
            figures.AddAll(name, () => Frames(build));

        var medians = figures.Medians(FrameTurns);
        table.AddRatio("On the idle menu", medians.Of("menu", "floor frame"), "ms", limit: null);
        // Judged only beside an earlier build: 4 ms before and 2.6 ms now is 0.65 and meets 0.7.
        // Without one the figure is shown with no verdict.
        table.AddGain("In a round", medians.Of("round", "floor frame"), "ms", limit: 0.7);
        table.AddGain("During a drag", medians.Of("drag", "floor frame"), "ms", limit: 0.7);
    }

    private static IEnumerable<(string Name, Build Build)> Named(Build now, Build? before) =>
        before is null ? [("now", now)] : [("before", before), ("now", now)];

    private static string Label(ServerMode mode) => mode == ServerMode.Local ? "--local" : "embedded server";

    /// <summary>
    /// Takes over the launch and ends it. A start that writes a profile is kept running until
    /// AwaitProfile returns, as ending it sooner could cut the writing short.
    /// </summary>
    private static double Time(Launch launch, bool writesProfile = false)
    {
        using (launch)
        {
            if (writesProfile)
                Build.AwaitProfile();
            return launch.StartMilliseconds;
        }
    }

    private static IReadOnlyDictionary<string, double> Idle(Launch launch)
    {
        using (launch)
        {
            Thread.Sleep(Settling);
            // Memory is read only after the idling, so the peak covers the start as well as the
            // time on the menu.
            var core = launch.MeasureCorePercent(Idling);
            return new Dictionary<string, double> { ["core"] = core, ["resident"] = launch.ResidentMegabytes, ["peak"] = launch.PeakMegabytes };
        }
    }

    // The floor draws everything in each frame and then pauses for a fixed time, which its frames last longer than.
    private static IReadOnlyDictionary<string, double> FloorFrame(Build now)
    {
        using var launch = now.Floor();
        Thread.Sleep(Settling);
        var perSecond = launch.MainThreadMillisecondsPerSecond(() => Thread.Sleep(Watching));
        // Frames aren't counted but derived from the pauses. If the main thread works 340 ms in a
        // second, the other 660 ms hold 20 pauses of 33 ms, so each frame took 340 / 20 = 17 ms.
        return new Dictionary<string, double> { ["frame"] = FloorPauseMilliseconds * perSecond / (1000 - perSecond) };
    }

    private static IReadOnlyDictionary<string, double> Frames(Build build)
    {
        // A new player has all the energy that a run takes.
        using var player = Build.AgreedPlayer();
        using var launch = build.Start(ServerMode.Local, player);
        Thread.Sleep(Settling);
        // The order matters: the menu must be watched before the click leaves it, and the round
        // before the drag adds its own work.
        var menu = launch.MainThreadMillisecondsPerSecond(() => Thread.Sleep(Watching));

        DisplayPointer.Click("Ferrowick", PlayButton);
        Thread.Sleep(Settling);
        var round = launch.MainThreadMillisecondsPerSecond(() => Thread.Sleep(Watching));
        var drag = launch.MainThreadMillisecondsPerSecond(() =>
            DisplayPointer.Drag("Ferrowick", DragPath(), DragStepSeconds));
        // Work per second becomes work per frame by taking the game to draw at its cap: 120 ms in
        // a second is 4 ms for each of 30 frames.
        return new Dictionary<string, double>
        {
            ["menu"] = menu / GameFramesPerSecond,
            ["round"] = round / GameFramesPerSecond,
            ["drag"] = drag / GameFramesPerSecond,
        };
    }

    // From a stack into the grid, then round and round its cells.
    private static List<Vector2> DragPath()
    {
        // Three seconds at 30 steps a second make 90 steps, so the path has 91 points with the
        // stack in front.
        var steps = (int)(Watching.TotalSeconds / DragStepSeconds);
        List<Vector2> path = [FirstStack];
        for (var step = 0; step < steps; step++)
        {
            // A turn takes 45 steps of 8 degrees, so the 90 steps go round twice. The first lies
            // at (355, 371), straight to the right of the centre.
            var angle = step * MathF.Tau / 45;
            path.Add(GridCentre + CellPitch * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        return path;
    }
}
