using System.Diagnostics;
using System.Globalization;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using static System.FormattableString;

namespace Ferrowick.Benchmarks.Load;

/// <summary>How long a running server takes to answer a batch whose containers cannot be read.</summary>
/// <remarks>
/// dotnet run -c Release --project benchmarks/Ferrowick.Benchmarks -- unreadable URL [calls] [commands] [kind]
/// where URL is the server's call address. One player sends the batch the given number of times, one call after
/// another, and the median and the fastest answer are printed with the code the server answered. Each container is
/// the byte 0xC1, which MessagePack never uses ("junk"), or a container whose id reads but whose next field does not
/// ("late").
/// </remarks>
internal static class UnreadableBatch
{
    public static async Task<int> RunAsync(string[] args)
    {
        var address = args[0];
        var calls = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40;
        var count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 41_000;
        byte[] container = (args.Length > 3 ? args[3] : "junk") switch
        {
            "junk" => [0xC1],
            "late" => [0x94, 0xC0, 0x01, 0xC1, 0xC0],
            var kind => throw new ArgumentException($"No container is called '{kind}'."),
        };

        Ferrowick.Server.SigningKey.ApplyConfigured();
        var content = GameContent.Load(GameContent.DefaultDirectory);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var caller = new LoadCaller(http, address, content, $"unreadable {Guid.NewGuid():N}");
        await caller.SignIn();

        var first = caller.Logic.CommandSerialNumber + 1;
        var commands = Enumerable.Range(first, count)
            .Select(serial => new Command { SerialNumber = serial, Timestamp = 1, SerializedCommandData = container })
            .ToList();
        var body = caller.Batch(commands, hash: 1);

        var times = new List<double>();
        var code = default(ResponseCode);
        for (var call = 0; call < calls; call++)
        {
            var sent = Stopwatch.GetTimestamp();
            code = (await caller.Post(body)).Header.ResponseCode;
            times.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        times.Sort();
        Console.WriteLine(
            Invariant($"{count} unreadable containers, {body.Length} bytes, answered {code}: ")
            + Invariant($"median {times[times.Count / 2]:F1} ms, fastest {times[0]:F1} ms over {calls} calls"));
        return 0;
    }
}
