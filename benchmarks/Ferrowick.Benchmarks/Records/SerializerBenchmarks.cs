/*
 * Compares two round trips, writing and then reading, for three records: one through Serializer
 * and one straight through MessagePack. Categories pair the two trips of a record, so each ratio
 * is taken against the direct trip of the same record.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Benchmarks.Records;

/// <summary>Writing and reading a record through the facade, beside the package with its own resolvers.</summary>
[CategoriesColumn, GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SerializerBenchmarks
{
    /// <summary>
    /// This setting brings in collision-resistant hashing for keys, so its cost is part of the
    /// baseline.
    /// </summary>
    private readonly MessagePackSerializerOptions _packageOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>
    /// The session id and the hash code take MessagePack's longest integer forms, 9 and 5 bytes.
    /// </summary>
    private readonly Request _request = new()
    {
        UserId = new byte[16],
        DeviceUniqueId = new string('d', 32),
        NetworkId = NetworkType.UNDEFINED_NETWORK,
        SessionId = long.MaxValue,
        ProcessCommandsBatchRequest = new() { hashCode = int.MinValue, CommandCount = 100 },
    };

    /// <summary>
    /// Six modules of 24 bytes each, Module0 to Module5: 144 bytes of module data besides the keys.
    /// </summary>
    private readonly UserProfile _profile = new()
    {
        UserId = new byte[16],
        CommandSerialNumber = 1000,
        ModulesDict = Enumerable.Range(0, 6).ToDictionary(module => $"Module{module}", _ => new byte[24]),
    };

    /// <summary>
    /// The payloads are already bytes when timing starts, so a trip carries the logins without
    /// decoding them.
    /// </summary>
    private readonly CommandBatch _batch = new() { commandsList = [.. Enumerable.Range(1, 100).Select(LoginCommand)] };

    [Benchmark(Baseline = true), BenchmarkCategory("Request")]
    public Request RequestDirect() => Direct(_request);

    [Benchmark, BenchmarkCategory("Request")]
    public Request? RequestThroughFacade() => ThroughFacade(_request);

    [Benchmark(Baseline = true), BenchmarkCategory("Profile")]
    public UserProfile ProfileDirect() => Direct(_profile);

    [Benchmark, BenchmarkCategory("Profile")]
    public UserProfile? ProfileThroughFacade() => ThroughFacade(_profile);

    [Benchmark(Baseline = true), BenchmarkCategory("Batch")]
    public CommandBatch BatchDirect() => Direct(_batch);

    [Benchmark, BenchmarkCategory("Batch")]
    public CommandBatch? BatchThroughFacade() => ThroughFacade(_batch);

    /// <summary>
    /// Nests three layers: record bytes in a container, container bytes in a command. Number 7
    /// gives serial 7, season 7 and a time 7 seconds after the Unix epoch.
    /// </summary>
    private static Command LoginCommand(int serialNumber) => new()
    {
        Timestamp = DateTime.UnixEpoch.AddSeconds(serialNumber).Ticks,
        SerialNumber = serialNumber,
        SerializedCommandData = Serializer.Serialize(new CommandContainer
        {
            CommandId = CommandCode.CodeByName(nameof(MainModule_Login)),
            CommandData = Serializer.Serialize(new MainModule_Login { season = serialNumber }),
        }),
    };

    private static T? ThroughFacade<T>(T record) => Serializer.Deserialize<T>(Serializer.Serialize(record));

    /// <summary>
    /// Both directions must use the same options, so that the reader expects the format that the
    /// writer produced.
    /// </summary>
    private T Direct<T>(T record) =>
        MessagePackSerializer.Deserialize<T>(MessagePackSerializer.Serialize(record, _packageOptions), _packageOptions);
}
