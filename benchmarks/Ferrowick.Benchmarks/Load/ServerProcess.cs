using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Ferrowick.Benchmarks.Load;

/// <summary>
/// A published stand-alone server, started on a loopback port with a data folder of its own, whose log and memory are
/// watched from outside.
/// </summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private const string Listening = "Listening on ";

    private readonly Process _process;
    private readonly string _dataDirectory;
    private readonly TaskCompletionSource<string> _address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<(long Time, int Bytes)> _lines = [];

    private ServerProcess(Process process, string dataDirectory) =>
        (_process, _dataDirectory) = (process, dataDirectory);

    /// <summary>The address of the calls, as the server printed it.</summary>
    public string ApiAddress { get; private set; } = "";

    /// <summary>Where the server listens, without a final slash.</summary>
    public string Address => ApiAddress[..ApiAddress.LastIndexOf('/')];

    /// <param name="folder">The folder that <c>dotnet publish src/Ferrowick.Server -c Release</c> made.</param>
    public static async Task<ServerProcess> StartAsync(string folder)
    {
        var start = new ProcessStartInfo(Path.Combine(folder, "Ferrowick.Server"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var dataDirectory = Directory.CreateTempSubdirectory("ferrowick-load-").FullName;
        foreach (var argument in (string[])["--urls", "http://127.0.0.1:0", "--data-dir", dataDirectory])
            start.ArgumentList.Add(argument);

        var server = new ServerProcess(new Process { StartInfo = start }, dataDirectory);
        server._process.OutputDataReceived += (_, line) => server.Read(line.Data);
        server._process.ErrorDataReceived += (_, line) => server.Read(line.Data);
        server._process.Start();
        server._process.BeginOutputReadLine();
        server._process.BeginErrorReadLine();
        var started = await server._address.Task.WaitAsync(TimeSpan.FromSeconds(30));
        server.ApiAddress = started;
        if (!new Uri(started).IsLoopback)
            throw new InvalidOperationException($"The server listens on {started}, which is not loopback.");
        return server;
    }

    /// <summary>The most resident memory that the process has held since it started, in bytes.</summary>
    public long PeakResidentBytes()
    {
        var peak = File.ReadLines($"/proc/{_process.Id}/status")
            .First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        return long.Parse(peak, CultureInfo.InvariantCulture) * 1024;
    }

    /// <summary>How many lines and bytes the server logged between the two times, and the most in any span.</summary>
    public (int Lines, long Bytes, int MostInSpan) LoggedBetween(long from, long to, TimeSpan span)
    {
        List<(long Time, int Bytes)> lines;
        lock (_lines)
            lines = _lines.Where(line => line.Time >= from && line.Time <= to).ToList();

        var (most, first) = (0, 0);
        var ticks = (long)(span.TotalSeconds * Stopwatch.Frequency);
        for (var last = 0; last < lines.Count; last++)
        {
            while (lines[last].Time - lines[first].Time >= ticks)
                first++;
            most = Math.Max(most, last - first + 1);
        }

        return (lines.Count, lines.Sum(line => (long)line.Bytes), most);
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
            _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private void Read(string? line)
    {
        if (line is null)
            return;
        lock (_lines)
            _lines.Add((Stopwatch.GetTimestamp(), Encoding.UTF8.GetByteCount(line) + 1));
        if (line.IndexOf(Listening, StringComparison.Ordinal) is var at and >= 0)
            _address.TrySetResult(line[(at + Listening.Length)..].Trim());
    }
}
