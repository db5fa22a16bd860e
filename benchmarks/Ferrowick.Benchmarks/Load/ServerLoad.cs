using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Ferrowick.Server.Http;
using Ferrowick.Server.Players;
using Newtonsoft.Json;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.UniversalSerializer;
using static System.FormattableString;

namespace Ferrowick.Benchmarks.Load;

/// <summary>
/// What callers get from a published stand-alone server, and what they cost it, each server started afresh on
/// loopback for each measurement, so that servers named one after the other are measured in one run.
/// </summary>
/// <remarks>
/// dotnet run -c Release --project benchmarks/Ferrowick.Benchmarks -- load SCENARIO FOLDER... [--name value]
/// where each FOLDER is what <c>dotnet publish src/Ferrowick.Server -c Release</c> made, and SCENARIO is
/// <list type="bullet">
/// <item>players [--threads 8] [--hostile 0,8,32,128] [--seconds 10] [--batch spotted]: honest players, each of which
/// syncs, sends a batch of one command, registers a score and asks for its rank, over and over, beside connections
/// that each resend a batch whose hash is wrong, so that it is replayed in full every time: "spotted" holds 30,000
/// distinct ids, "repeated" 41,000 of one. It gives the honest calls per second, the share of them kept beside the
/// hostile ones and the server's peak memory.</item>
/// <item>queue [--batches 400]: that many batches of about a mebibyte sent at once on one session, and the time until
/// all are answered, the answers, and the server's memory before and at its peak.</item>
/// <item>junk [--processes 8] [--seconds 60] [--kind api]: processes that post, as fast as they are answered, 40 bytes
/// of junk to /api/x ("api"), or 100 lines at a time to the client log endpoints ("client"); and how much the server's
/// log grows, with the most lines in any minute.</item>
/// </list>
/// Every loop ends after its seconds and after a bounded number of calls, and speaks to loopback only.
/// </remarks>
internal static class ServerLoad
{
    private const double WarmUpSeconds = 2;

    // No loop of the load runs longer than its seconds, nor past this many calls.
    private const int MaxCallsPerLoop = 10_000_000;

    private static readonly TimeSpan CallTimeout = TimeSpan.FromMinutes(2);

    public static async Task<int> RunAsync(string[] args)
    {
        if (args is ["junk-worker", var address, var seconds, var kind])
            return await JunkWorker(address, double.Parse(seconds, CultureInfo.InvariantCulture), kind);
        if (args is not [var scenario, .. var rest])
            return Usage();

        var folders = rest.TakeWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToList();
        var options = rest.Skip(folders.Count).Chunk(2).ToDictionary(pair => pair[0][2..], pair => pair[^1]);
        if (folders.Count == 0)
            return Usage();

        Ferrowick.Server.SigningKey.ApplyConfigured();
        var content = GameContent.Load(GameContent.DefaultDirectory);
        Console.WriteLine(Invariant($"{Environment.ProcessorCount} cores, load average {LoadAverage()} before"));
        switch (scenario)
        {
            case "players":
                await Players(folders, content, options);
                break;
            case "queue":
                await Queue(folders, content, Number(options, "batches", 400));
                break;
            case "junk":
                await Junk(folders, Number(options, "processes", 8), Number(options, "seconds", 60),
                    options.GetValueOrDefault("kind", "api"));
                break;
            default:
                return Usage();
        }

        Console.WriteLine(Invariant($"load average {LoadAverage()} after"));
        return 0;
    }

    private static async Task Players(List<string> folders, GameContent content, Dictionary<string, string> options)
    {
        var threads = Number(options, "threads", 8);
        var seconds = Number(options, "seconds", 10);
        var batch = options.GetValueOrDefault("batch", "spotted");
        var hostileCounts = options.GetValueOrDefault("hostile", "0,8,32,128").Split(',')
            .Select(count => int.Parse(count, CultureInfo.InvariantCulture)).ToList();

        var alone = new Dictionary<string, double>();
        foreach (var hostile in hostileCounts)
        {
            foreach (var folder in folders)
            {
                await using var server = await ServerProcess.StartAsync(folder);
                var (perSecond, median, honestCalls, hostileCalls, refused, elapsed) =
                    await PlayBeside(server.ApiAddress, content, threads, hostile, seconds, batch);
                if (hostile == 0)
                    alone[folder] = perSecond;
                var kept = hostile > 0 && alone.TryGetValue(folder, out var first)
                    ? Invariant($", {perSecond / first:P0} kept")
                    : "";
                Console.WriteLine(
                    Invariant($"{Name(folder)}: {threads} honest beside {hostile} hostile ({batch}): ")
                    + Invariant($"{perSecond:F0} honest calls/s{kept}, median {median:F1} ms, ")
                    + Invariant($"{honestCalls} honest and {hostileCalls} hostile calls ({refused} not 200) in ")
                    + Invariant($"{elapsed:F1} s, peak {Megabytes(server.PeakResidentBytes())}"));
            }
        }
    }

    private static async Task<(double PerSecond, double Median, int Honest, int Hostile, int Refused, double Elapsed)>
        PlayBeside(string address, GameContent content, int threads, int hostile, int seconds, string batch)
    {
        using var http = Client();
        var run = Guid.NewGuid().ToString("N")[..8];
        var honest = await Task.WhenAll(Enumerable.Range(0, threads).Select(async index =>
        {
            var caller = new LoadCaller(http, address, content, $"honest {run} {index}");
            await caller.SignIn();
            return caller;
        }));
        var attackers = await Task.WhenAll(Enumerable.Range(0, hostile).Select(async index =>
        {
            var caller = new LoadCaller(http, address, content, $"hostile {run} {index}");
            await caller.SignIn();
            return (Caller: caller, Body: HostileBatch(caller, batch));
        }));

        // The first seconds warm the server and the connections up, and are not counted.
        var start = Stopwatch.GetTimestamp() + (long)(WarmUpSeconds * Stopwatch.Frequency);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(WarmUpSeconds + seconds));
        var (hostileCalls, refused) = (0, 0);
        var attacks = attackers.Select(attacker => Task.Run(async () =>
        {
            for (var call = 0; call < MaxCallsPerLoop && !stop.IsCancellationRequested; call++)
            {
                try
                {
                    await attacker.Caller.Post(attacker.Body, stop.Token);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref refused);
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested)
                {
                    break;
                }

                if (Stopwatch.GetTimestamp() > start && !stop.IsCancellationRequested)
                    Interlocked.Increment(ref hostileCalls);
            }
        })).ToList();

        var latencies = await Task.WhenAll(honest.Select(caller => Task.Run(() => Play(caller, start, stop.Token))));
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        await Task.WhenAll(attacks);

        var all = latencies.SelectMany(list => list).Order().ToList();
        var median = all.Count == 0 ? double.NaN : all[all.Count / 2];
        return (all.Count / elapsed, median, all.Count, hostileCalls, refused, elapsed);
    }

    private static async Task<List<double>> Play(LoadCaller caller, long start, CancellationToken stop)
    {
        var latencies = new List<double>();
        for (var round = 0; round < MaxCallsPerLoop && !stop.IsCancellationRequested; round++)
        {
            await Timed(() => caller.Send(new Request { SyncTime = new() }));
            var command = caller.Play(new MainModule_RegisterGlobalResult { result = round, name = "Honest" });
            var batch = caller.Batch([command], caller.Logic.GetStateControlHash());
            await Timed(() => caller.Post(batch));
            await Timed(() => caller.Send(new Request
            {
                LeaderboardRegisterRecord = new() { Type = "mainLeaderboard", Score = round, Name = "Honest" },
            }));
            await Timed(() => caller.Send(new Request { LeaderboardGetRank = new() { Type = "mainLeaderboard" } }));
        }

        return latencies;

        async Task Timed(Func<Task<(Response Header, byte[]? Data)>> call)
        {
            var sent = Stopwatch.GetTimestamp();
            var (header, _) = await call();
            if (header.ResponseCode != ResponseCode.OK)
                throw new InvalidOperationException($"An honest call was refused: {header.ResponseCode}");
            if (sent > start && !stop.IsCancellationRequested)
                latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
    }

    private static async Task Queue(List<string> folders, GameContent content, int batches)
    {
        foreach (var folder in folders)
        {
            await using var server = await ServerProcess.StartAsync(folder);
            using var http = Client();
            var caller = new LoadCaller(http, server.ApiAddress, content, $"queue {Guid.NewGuid():N}");
            await caller.SignIn();
            var body = MebibyteBatch(caller);
            await Task.Delay(TimeSpan.FromSeconds(1));
            var before = server.PeakResidentBytes();

            var started = Stopwatch.GetTimestamp();
            using var stop = new CancellationTokenSource(CallTimeout);
            var answers = await Task.WhenAll(Enumerable.Range(0, batches).Select(_ => Task.Run(async () =>
            {
                try
                {
                    var (status, answer) =
                        await LoadCaller.PostRaw(http, server.ApiAddress + "/Call", body, stop.Token);
                    return status == HttpStatusCode.OK ? $"200 {Code(answer)}" : Invariant($"{(int)status}");
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                    return error.GetType().Name;
                }
            })));
            var drained = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var counts = string.Join(
                ", ", answers.CountBy(answer => answer).Select(pair => $"{pair.Key} x{pair.Value}"));
            Console.WriteLine(
                Invariant($"{Name(folder)}: {batches} batches of {body.Length} bytes on one session, drained in ")
                + Invariant($"{drained:F1} s ({counts}); peak {Megabytes(server.PeakResidentBytes())}, ")
                + Invariant($"{Megabytes(before)} before"));
        }

        static ResponseCode Code(byte[] answer) =>
            Serializer.Deserialize<Response>(Serializer.Deserialize<DataCollection>(answer)!.Response!)!.ResponseCode;
    }

    private static async Task Junk(List<string> folders, int processes, int seconds, string kind)
    {
        foreach (var folder in folders)
        {
            await using var server = await ServerProcess.StartAsync(folder);
            await Task.Delay(TimeSpan.FromSeconds(1));
            var from = Stopwatch.GetTimestamp();
            var workers = Enumerable.Range(0, processes)
                .Select(_ => StartSelf("load", "junk-worker", server.Address, Invariant($"{seconds}"), kind))
                .ToList();
            var posts = 0L;
            foreach (var worker in workers)
            {
                var output = await worker.StandardOutput.ReadToEndAsync();
                await worker.WaitForExitAsync();
                posts += long.Parse(output.Trim(), CultureInfo.InvariantCulture);
                worker.Dispose();
            }

            // What the server still had to write when the posts ended counts too.
            await Task.Delay(TimeSpan.FromSeconds(2));
            var to = Stopwatch.GetTimestamp();
            var (lines, bytes, most) = server.LoggedBetween(from, to, TimeSpan.FromMinutes(1));
            Console.WriteLine(
                Invariant($"{Name(folder)}: {processes} processes posting {kind} junk for {seconds} s: {posts} posts ")
                + Invariant($"({posts / (double)seconds:F0}/s); the log grew by {lines} lines, {Megabytes(bytes)}, ")
                + Invariant($"at most {most} lines in any 60 s; peak {Megabytes(server.PeakResidentBytes())}"));
        }
    }

    private static async Task<int> JunkWorker(string address, double seconds, string kind)
    {
        if (!new Uri(address).IsLoopback)
            throw new ArgumentException($"{address} is not loopback.");
        using var http = Client();
        byte[] junk = [.. Enumerable.Range(0, 40).Select(index => (byte)('a' + (index % 26)))];
        var lines = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new
        {
            Messages = Enumerable.Range(0, 100).Select(index => new { Tag = "Load", Message = $"Line {index}" }),
        }));
        var errors = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new
        {
            Game = "Load",
            Errors = Enumerable.Range(0, 100).Select(index => $"Error {index}"),
        }));

        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var posts = 0;
        while (posts < MaxCallsPerLoop && Stopwatch.GetTimestamp() < end)
        {
            var (path, body) = kind == "api" ? ("/api/x", junk)
                : posts % 2 == 0 ? ("/WriteLog.ashx", lines) : ("/CountLogError.ashx", errors);
            await LoadCaller.PostRaw(http, address + path, body);
            posts++;
        }

        Console.WriteLine(posts);
        return 0;
    }

    // Small timestamps make each command as short as it can be, so that the most of them fit in a body.
    private static byte[] HostileBatch(LoadCaller caller, string kind)
    {
        var first = caller.Logic.CommandSerialNumber + 1;
        var commands = kind switch
        {
            "spotted" => Enumerable.Range(0, 30_000).Select(index =>
                LoadCaller.Command(first + index, new PropertyModule_SetSpotted { id = $"i{index}" }, 1)),
            "repeated" => Enumerable.Range(0, 41_000).Select(index =>
                LoadCaller.Command(first + index, new PropertyModule_SetSpotted { id = "i" }, 1)),
            _ => throw new ArgumentException($"No batch is called '{kind}'."),
        };
        return caller.Batch([.. commands], hash: 1);
    }

    // As many commands as a batch may hold, with ids as long as keep the body within what the server reads.
    private static byte[] MebibyteBatch(LoadCaller caller)
    {
        var first = caller.Logic.CommandSerialNumber + 1;
        byte[] Batch(int idLength) => caller.Batch(
            [.. Enumerable.Range(0, PlayerCalls.MaxBatchCommands).Select(index => LoadCaller.Command(
                first + index, new PropertyModule_SetSpotted { id = new string('i', idLength) }, 1))],
            hash: 1);

        var length = 1;
        while (Batch(length + 1).Length <= CallLimits.MaxBodyBytes)
            length++;
        return Batch(length);
    }

    private static Process StartSelf(params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(ServerLoad).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    private static HttpClient Client() =>
        new(new SocketsHttpHandler { UseProxy = false }) { Timeout = CallTimeout };

    private static string Name(string folder) => Path.GetFullPath(folder).TrimEnd('/');

    private static string Megabytes(long bytes) => Invariant($"{bytes / 1e6:F1} MB");

    private static string LoadAverage() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]);

    private static int Number(Dictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var value) ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    private static int Usage()
    {
        Console.Error.WriteLine("load players|queue|junk FOLDER... [--name value]; see ServerLoad.cs.");
        return 2;
    }
}
