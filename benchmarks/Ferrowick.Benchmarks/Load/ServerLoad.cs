using System.Diagnostics;
using System.Globalization;
using S;
using VarnokLib.SharedLogic;
using static System.FormattableString;

namespace Ferrowick.Benchmarks.Load;

/// <summary>
/// Honest players against a running server, alone and beside hostile connections that resend a costly batch, and the
/// calls per second and median call that the honest ones get.
/// </summary>
/// <remarks>
/// dotnet run -c Release --project benchmarks/Ferrowick.Benchmarks -- load URL [players] [hostile] [seconds] [batch]
/// where URL is the server's call address and batch is "spotted" (distinct ids) or "repeated" (one id, the most
/// commands a batch may hold). Each honest player sends a batch of one command, registers a score and asks for its
/// rank, over and over; each hostile connection signs in a player of its own and resends its batch, whose hash is
/// wrong, so that every time it is replayed in full.
/// </remarks>
internal static class ServerLoad
{
    private const double WarmUpSeconds = 2;

    public static async Task<int> RunAsync(string[] args)
    {
        var address = args[0];
        var players = Number(args, 1, 50);
        var hostile = Number(args, 2, 4);
        var seconds = Number(args, 3, 10);
        var batch = args.Length > 4 ? args[4] : "repeated";

        Ferrowick.Server.SigningKey.ApplyConfigured();
        var content = GameContent.Load(GameContent.DefaultDirectory);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            Timeout = TimeSpan.FromMinutes(5),
        };
        var run = Guid.NewGuid().ToString("N")[..8];

        var honest = await Task.WhenAll(Enumerable.Range(0, players).Select(async index =>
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
        var hostileCalls = 0;
        var attacks = attackers.Select(attacker => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await attacker.Caller.Post(attacker.Body);
                if (Stopwatch.GetTimestamp() > start && !stop.IsCancellationRequested)
                    Interlocked.Increment(ref hostileCalls);
            }
        })).ToList();

        var latencies = await Task.WhenAll(honest.Select(caller => Task.Run(() => Play(caller, start, stop.Token))));
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        await Task.WhenAll(attacks);

        var all = latencies.SelectMany(list => list).Order().ToList();
        var median = all.Count == 0 ? double.NaN : all[all.Count / 2];
        Console.WriteLine(
            Invariant($"{players} honest, {hostile} hostile ({batch}): ")
            + Invariant($"{all.Count / elapsed:F0} honest calls per second, median {median:F1} ms, ")
            + Invariant($"{all.Count} honest and {hostileCalls} hostile calls in {elapsed:F1} s"));
        return 0;
    }

    private static async Task<List<double>> Play(LoadCaller caller, long start, CancellationToken stop)
    {
        var latencies = new List<double>();
        for (var round = 0; !stop.IsCancellationRequested; round++)
        {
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
        var body = caller.Batch([.. commands], hash: 1);
        Console.WriteLine(Invariant($"The hostile batch ({kind}) is {body.Length} bytes."));
        return body;
    }

    private static int Number(string[] args, int index, int fallback) =>
        args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
