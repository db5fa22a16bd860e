using System.Diagnostics;
using Ferrowick.Floor;
using Ferrowick.Game.Testing;
using SkiaSharp;
using Tessel.Scenes;

namespace Ferrowick.Figures;

/// <summary>Frames, allocation and growth of the whole game and its server, played in this process.</summary>
internal sealed class HeadlessFigures : IDisposable
{
    private const int FramesInASample = 30;
    private const int WarmUpRuns = 100;
    private const int Runs = 200;

    private readonly TestGame _game = TestGame.AtMenu();

    // What is measured is the game's frame alone, as the window draws it.
    public HeadlessFigures() => _game.Engine.Engine.AuditsDrawing = false;

    private QuizPlayer Player => new(_game.Engine);

    public void AddFrames(Table table)
    {
        AddAllocation(table, "the menu");
        OpenRound();
        AddAllocation(table, "a round");
        ReturnToMenu();
    }

    /// <summary>The engine's frame beside bare Skia calls, both drawing the whole slot picture.</summary>
    public static void AddSamePicture(Table table)
    {
        foreach (var scale in (int[])[1, 2])
        {
            var size = new SKImageInfo(SlotPicture.Width * scale, SlotPicture.Height * scale, SKColorType.Bgra8888);
            using var surface = SKSurface.Create(size);
            using var floor = new BareSlotScreen(surface, scale);
            using var engine = new EngineSlotScreen(scale);
            var times = Sampling.Medians(
                turns: 101, () => MicrosecondsFor(floor.Draw), () => MicrosecondsFor(engine.Draw));
            table.AddRatio(
                $"A frame of the slot picture, {size.Width}x{size.Height}",
                new Figure(times[1] / 1e3, times[0] / 1e3),
                "ms",
                limit: 1.5);
        }
    }

    public void AddRuns(Table table)
    {
        // Icons are painted, code is compiled and the heap finds its size during the first runs.
        var before = MemoryAfter(WarmUpRuns);
        var after = MemoryAfter(Runs);

        // The limits are what readings differ by anyway; a leak of over 1 kB a run exceeds the first.
        table.Add($"Live heap, growth over {Runs} runs", (after.Heap - before.Heap) / 1e3, "kB", limit: 200);
        table.Add($"Resident, growth over {Runs} runs", (after.Resident - before.Resident) / 1e6, "MB", limit: 2);
    }

    public void Dispose() => _game.Dispose();

    private static double MicrosecondsFor(Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < FramesInASample; i++)
            frame();
        return clock.Elapsed.TotalMicroseconds / FramesInASample;
    }

    private void AddAllocation(Table table, string place)
    {
        _game.Engine.RunFor(2);
        var bytes = _game.Engine.MeasureAllocatedBytes(frames: 150);
        table.Add($"Allocated in 150 frames of {place}", bytes, "B", limit: 0);
    }

    // In the second round a streak is beating, and the grid is filled.
    private void OpenRound()
    {
        StartRun();
        Player.Solve();
        Player.LayOutRecipe();
    }

    private void StartRun()
    {
        // Long enough for the energy to be refilled.
        _game.Engine.Skip(600);
        _game.Settle();
        _game.Press("menu_play");
    }

    private (long Heap, long Resident) MemoryAfter(int runs)
    {
        for (var run = 0; run < runs; run++)
        {
            StartRun();
            Player.Solve();
            Player.Fail(rounds: 3);
            ReturnToMenu();
            _game.Engine.ForgetLog();
        }

        return (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
    }

    // Escape leads out of the round, the offer of a life, the result, the ad break and the missed recipe.
    private void ReturnToMenu()
    {
        _game.Settle();
        while (Scene.Find("menu_play") is not { } play || !_game.Engine.CanReach(play.Transform))
            _game.Escape();
    }
}
