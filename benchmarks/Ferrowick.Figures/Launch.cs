using System.Diagnostics;
using SkiaSharp;

namespace Ferrowick.Figures;

/// <summary>A program that has been started and watched from outside until it showed a telltale colour.</summary>
internal sealed class Launch : IDisposable
{
    // A window opens in the middle of the screen. This column crosses the floor's slots and the menu's buttons.
    private const int ColumnLeftOfMiddle = 190;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly VirtualScreen _screen;
    private readonly SKColor _telltale;
    private readonly Process _process;

    public Launch(VirtualScreen screen, SKColor telltale, string executable, params string[] arguments)
    {
        (_screen, _telltale) = (screen, telltale);
        var clock = Stopwatch.StartNew();
        _process = Process.Start(executable, arguments);
        if (!AwaitScreen(showsTelltale: true))
        {
            _process.Kill();
            throw new TimeoutException($"{executable} has not shown its picture.");
        }

        StartMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public double StartMilliseconds { get; }

    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / 1e6;
        }
    }

    /// <summary>Waits, and returns how much of one core all the program's threads have used meanwhile.</summary>
    public double MeasureCorePercent(TimeSpan duration)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(duration);
        _process.Refresh();
        return (_process.TotalProcessorTime - before) / duration * 100;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        AwaitScreen(showsTelltale: false);
    }

    private bool AwaitScreen(bool showsTelltale)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(1))
        {
            if (_screen.ShowsInColumn(_screen.Width / 2 - ColumnLeftOfMiddle, _telltale) == showsTelltale)
                return true;
        }

        return false;
    }
}
