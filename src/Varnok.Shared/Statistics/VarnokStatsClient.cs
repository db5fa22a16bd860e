using System.Text;
using Microsoft.Extensions.Logging;
using Varnok.Shared.Util;
using VarnokLib.ServerShared;

namespace ServerShared.Sources.Statistics;

/// <summary>Sends measurements to Graphite under a prefix that tells this process from its neighbours.</summary>
public sealed class VarnokStatsClient
{
    /// <summary>The environment variable that names the metrics service's host. Unset, it is this machine.</summary>
    public const string HostVariable = "FERROWICK_METRICS_HOST";

    private const int PlaintextPort = 2003;

    private readonly string _prefix;
    private readonly GraphiteClient _graphiteClient;

    private VarnokStatsClient(string serviceName)
    {
        var host = Environment.GetEnvironmentVariable(HostVariable) is { Length: > 0 } named ? named : "localhost";
        _graphiteClient = new GraphiteClient(host, PlaintextPort);

        var (machine, directory) = (Environment.MachineName, Environment.CurrentDirectory);
        _prefix = $"{serviceName}.{machine}.h{Crc32.Compute(Encoding.UTF8.GetBytes(directory))}";
        Log.LogDebug("Machine name: {Machine}, dir: {Directory}, stats prefix: {Prefix}.", machine, directory, _prefix);
    }

    private static ILogger Log => SharedLog.For<VarnokStatsClient>();

    public static VarnokStatsClient Create(string serviceName) => new(serviceName);

    public void SendStat(string statName, object value) => _graphiteClient.SendStat($"{_prefix}.{statName}", value);
}
