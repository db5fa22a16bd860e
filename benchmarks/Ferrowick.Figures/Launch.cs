using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Ferrowick.Figures;

/// <summary>A program that has been started and watched from outside until it showed a telltale colour.</summary>
internal sealed class Launch : IDisposable
{
    // A window opens in the middle of the screen. This column crosses the floor's slots and the game's green buttons.
    private const int ColumnLeftOfMiddle = 190;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly VirtualScreen _screen;
    private readonly SKColor _telltale;
    private readonly Process _process;

    public Launch(VirtualScreen screen, SKColor telltale, string executable, params IEnumerable<string> arguments)
    {
        (_screen, _telltale) = (screen, telltale);
        var clock = Stopwatch.StartNew();
        _process = Process.Start(new ProcessStartInfo(executable, arguments) { RedirectStandardError = true })!;

        // What the sound library says about a missing device would only clutter the table.
        _process.ErrorDataReceived += delegate { };
        _process.BeginErrorReadLine();
        if (!AwaitScreen(showsTelltale: true))
        {
            _process.Kill();
            throw new TimeoutException($"{executable} has not shown its picture.");
        }

        StartMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public double StartMilliseconds { get; }

    public double ResidentMegabytes => StatusKilobytes("VmRSS:") / 1e3;

    /// <summary>The most that has been resident at any moment since the start.</summary>
    public double PeakMegabytes => StatusKilobytes("VmHWM:") / 1e3;

    /// <summary>Processor time spent by the thread that runs the frames, which is the process's first.</summary>
    public double MainThreadMilliseconds
    {
        get
        {
            var scheduled = File.ReadAllText($"/proc/{_process.Id}/task/{_process.Id}/schedstat");
            return long.Parse(scheduled.Split(' ')[0], CultureInfo.InvariantCulture) / 1e6;
        }
    }

    /// <summary>Waits, and returns how much of one core all the program's threads have used meanwhile.</summary>
    public double MeasureCorePercent(TimeSpan duration)
    {
        _process.Refresh();
        var before = _process.TotalProcessorTime;
        Thread.Sleep(duration);
        _process.Refresh();
        return (_process.TotalProcessorTime - before) / duration * 100;
    }

    /// <summary>Runs <paramref name="action"/> and returns the main thread's processor time per second meanwhile.</summary>
    public double MainThreadMillisecondsPerSecond(Action action)
    {
        var (clock, before) = (Stopwatch.StartNew(), MainThreadMilliseconds);
        action();
        return (MainThreadMilliseconds - before) / clock.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        AwaitScreen(showsTelltale: false);
    }

    private double StatusKilobytes(string field)
    {
        var line = File.ReadLines($"/proc/{_process.Id}/status").First(line => line.StartsWith(field, StringComparison.Ordinal));
        return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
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
