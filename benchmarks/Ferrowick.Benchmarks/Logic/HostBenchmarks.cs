/*
 * Times what it takes to decode a stored profile, build the logic on it and hash the state. Setup
 * plays 1000 sample commands once and keeps the serialized result as the input.
 */
using BenchmarkDotNet.Attributes;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Benchmarks.Logic;

/// <summary>What the server pays for every batch besides its commands; the aim is under 100 µs.</summary>
public class HostBenchmarks
{
    private readonly Definitions _definitions = GameContent.Load(GameContent.DefaultDirectory).Definitions;
    private byte[] _storedProfile = [];

    [GlobalSetup]
    public void Setup()
    {
        var logic = new SharedLogicCore(new DefaultStateFactory().MakeDefaultState(Guid.Empty), _definitions);
        logic.ApplyCommands(SampleCommands.Make(1000));
        _storedProfile = logic.SerializedState;
    }

    /// <summary>
    /// The profile is decoded anew in each call, so no call works on state that an earlier one has
    /// touched.
    /// </summary>
    [Benchmark]
    public int BuildAndHash() =>
        new SharedLogicCore(Serializer.Deserialize<UserProfile>(_storedProfile)!, _definitions).GetStateControlHash();
}
