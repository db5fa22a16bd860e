/*
 * Feeds damaged MessagePack to the serializer and checks that it answers with a
 * MessagePackSerializationException instead of another exception, a stack overflow or a huge
 * allocation. Records and their valid bytes come from Layouts.All. They are cut short or changed
 * at random by Mutate, while nesting and values that do not fit have fixed cases. Each test reads
 * through TryRead, which decides what counts as a proper refusal.
 */
using MessagePack;
using S;
using ServerShared.GlobalConflict;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Records;

public sealed class HostileInputTests
{
    /// <summary>
    /// The seed is fixed so that a failing run can be repeated.
    /// </summary>
    private const int Seed = 20_260_101;
    private const int MutationsPerRecord = 150;

    // Far above what an exception and its stack trace take, far below what any of the forged headers claims.
    private const long AllocationLimitBytes = 1 << 20;

    /// <summary>
    /// Headers of arrays, maps, strings, binaries and extensions that claim from about a million to
    /// 2,147,483,647 entries or bytes with no content behind them, and c1, the code MessagePack
    /// leaves unused.
    /// </summary>
    private static readonly byte[][] ForgedHeaders =
    [
        .. "dd7fffffff ddffffffff dd01000000 df7fffffff df00100000 db7fffffff db01000000 c67fffffff c601000000"
            .Split(' ').Concat(["c97fffffffff", "c901000000ff", "c1"]).Select(Wire.Bytes),
    ];

    [Fact]
    public void EveryTruncationIsAnError() => Assert.All(Layouts.All, layout =>
    {
        var bytes = Wire.Bytes(layout.Bytes);
        // Starts at zero bytes and stops one short of the full record. The slice is a copy, so the
        // reader cannot reach the bytes cut off.
        for (var length = 0; length < bytes.Length; length++)
            Assert.False(TryRead(layout.Record, bytes[..length]), $"{length} bytes were enough.");
    });

    [Fact]
    public void MutatedRecordsAreReadOrRefusedWithinBoundedMemory()
    {
        // One generator serves all the records, so a new layout or another number of rounds
        // changes the mutations that follow. The failure message therefore prints the bytes
        // themselves.
        var random = new Random(Seed);
        foreach (var (record, _, notation) in Layouts.All)
        {
            var original = Wire.Bytes(notation);
            // Shows that the starting bytes are valid, and gets first-use work done before
            // allocation is measured.
            Assert.True(TryRead(record, original));
            for (var round = 0; round < MutationsPerRecord; round++)
            {
                var bytes = Mutate(original, random);
                // This counter covers the current thread alone and does not fall when garbage is
                // collected, so tests running in parallel do not disturb it.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => TryRead(record, bytes));
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // A mutation may still be a valid record, so the result of TryRead is ignored; an
                // escaped exception or too much memory is the failure.
                if (error is not null || allocated > AllocationLimitBytes)
                    Assert.Fail($"Seed {Seed}, {record.Name} from {Convert.ToHexString(bytes)}: {allocated} B {error}");
            }
        }
    }

    /// <summary>
    /// Each level opens an array or map of one entry whose value is the next level. A stack
    /// overflow cannot be caught and would end the test process, so the depth must be refused
    /// before that.
    /// </summary>
    [Theory]
    [InlineData(typeof(Response), "92", "91")]
    [InlineData(typeof(Response), "92", "8100")]
    [InlineData(typeof(SyncTime), "", "91")]
    [InlineData(typeof(ZelId), "", "91")]
    [InlineData(typeof(object), "", "91")]
    [InlineData(typeof(object), "", "8100")]
    public void EndlessNestingIsAnErrorNotAStackOverflow(Type record, string start, string level) =>
        Assert.False(TryRead(record, Wire.Bytes(start + string.Concat(Enumerable.Repeat(level, 1_000_000)))));

    /// <summary>
    /// For example, ceffffffff is 4294967295 and must not wrap to -1, the key 'A' may not occur
    /// twice in a map, and '1,5' with a decimal comma is no number.
    /// </summary>
    [Theory]
    [InlineData(typeof(StageDef), "91 ceffffffff")]
    [InlineData(typeof(CommandBatch), "93 c0 00 ff")]
    [InlineData(typeof(UserProfile), "94 c0 c0 00 81 c0 c0")]
    [InlineData(typeof(UserProfile), "94 c0 c0 00 82 a1'A'c0 a1'A'c0")]
    [InlineData(typeof(DivisionInfo), "91 a3'abc'")]
    [InlineData(typeof(PointOfInterestBonus), "93 c0 00 a3'1,5'")]
    [InlineData(typeof(DateTime), "c70cff 00000000 7fffffffffffffff")]
    public void ValueThatDoesNotFitItsMemberIsAnError(Type record, string notation) =>
        Assert.False(TryRead(record, Wire.Bytes(notation)));

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        // Makes one to three edits, as the upper bound of Next is exclusive, and stops early if
        // removals leave nothing to pick a position from.
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            var position = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[position] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes.RemoveAt(position);
                    break;
                case 2:
                    bytes.InsertRange(position, ForgedHeaders[random.Next(ForgedHeaders.Length)]);
                    break;
                default:
                    bytes.InsertRange(position, Enumerable.Range(0, 16).Select(_ => (byte)random.Next(256)));
                    break;
            }
        }

        return [.. bytes];
    }

    private static bool TryRead(Type record, byte[] bytes)
    {
        try
        {
            Serializer.Deserialize(record, bytes);
            return true;
        }
        catch (MessagePackSerializationException error) when (error.GetBaseException() is not OutOfMemoryException)
        {
            return false;
        }
    }
}
