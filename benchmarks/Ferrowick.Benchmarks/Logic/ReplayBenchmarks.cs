/*
 * Times the decoding of a command history against its replay on a new logic core, at two lengths.
 * Setup builds the history once for each length and both benchmarks read that array, so the ratio
 * to Decode gives the replay's cost in decodings.
 */
using BenchmarkDotNet.Attributes;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Benchmarks.Logic;

/// <summary>A replay should grow linearly and cost at most three times the decoding of its commands.</summary>
public class ReplayBenchmarks
{
    private readonly Definitions _definitions = GameContent.Load(GameContent.DefaultDirectory).Definitions;
    private Command[] _commands = [];

    [Params(10_000, 100_000)]
    public int Commands { get; set; }

    [GlobalSetup]
    public void Setup() => _commands = SampleCommands.Make(Commands);

    [Benchmark(Baseline = true)]
    public object? Decode()
    {
        var recordTypes = SharedLogicUtils<Definitions>.CommandCodeToType;
        object? record = null;
        foreach (var command in _commands)
        {
            // Two decodings for each command: the container yields the id, and the id picks the
            // record type for the inner bytes.
            var container = Serializer.Deserialize<CommandContainer>(command.SerializedCommandData!)!;
            record = Serializer.Deserialize(recordTypes[container.CommandId], container.CommandData!);
        }

        return record;
    }

    [Benchmark]
    public int Replay()
    {
        // Starts from a default state in each call, because the history's serials begin at 1
        // again.
        var logic = new SharedLogicCore(new DefaultStateFactory().MakeDefaultState(Guid.Empty), _definitions);
        logic.ApplyCommands(_commands);
        return logic.GetStateControlHash();
    }
}
