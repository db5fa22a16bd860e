/*
 * Covers small helpers that do not depend on each other: weighted choice, pair grouping, enum
 * listing, searching, time conversion, stream reading, exception text, cloning and experiment
 * groups. Each test stands alone, and the two nested types supply an awkward enum and a stream
 * that gives out little at a time.
 */
using S;
using ServerShared.Sources;
using Varnok.Shared.Util;
using VarnokLib.ServerShared;

namespace Varnok.Shared.Tests.Util;

public sealed class HelperTests
{
    private enum Level
    {
        /// <summary>
        /// Compared as unsigned, -1 is the largest value and sorts last. Default repeats Low, so
        /// four names yield three values.
        /// </summary>
        Unknown = -1,
        High = 2,
        Low = 0,
        Default = Low,
    }

    /// <summary>
    /// The weights add up to 4, so a covers 0 up to 0.25, b up to 0.5 and c the rest. A boundary
    /// belongs to the next item, and an item of weight zero is passed over even at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.25f, "b")]
    [InlineData(0.49f, "b")]
    [InlineData(0.5f, "c")]
    [InlineData(0.99f, "c")]
    public void AWeightedChoiceMovesOnAtEachBoundaryAndSkipsTheWeightless(float random, string expected)
    {
        (string Name, float Weight)[] items = [("never", 0), ("a", 1), ("b", 1), ("nor this", 0), ("c", 2)];
        var values = items.Select(item => ProportionValue.Create(item.Weight, item.Name).Clone());

        Assert.Equal(expected, values.ChooseByPredefinedRandom(random));
        Assert.Equal(expected, items.ChooseByPredefinedRandom(item => item.Weight, (decimal)random).Name);
    }

    [Fact]
    public void ARandomChoiceNeedsSomethingWithWeight()
    {
        Assert.Equal(7, new[] { ProportionValue.Create(0, 3), ProportionValue.Create(1, 7) }.ChooseByRandom());
        // With no weight at all the result is the default of the type, not the only item present.
        Assert.Equal(0, new[] { ProportionValue.Create(0, 3) }.ChooseByRandom());
        Assert.Null(Array.Empty<string>().ChooseByRandom(_ => 1));
    }

    /// <summary>
    /// The pairs are a-b, c-d and a-z. The later value replaces b while the key keeps its first
    /// position, and the unpaired e is dropped.
    /// </summary>
    [Fact]
    public void RougheningKeepsTheLastOfEqualKeysAndOnlyWholePairs() =>
        Assert.Equal(["a", "z", "c", "d"], new[] { "a", "b", "c", "d", "a", "z", "e" }.Roughen().Flatten());

    [Fact]
    public void EnumValuesAreDistinctAndInUnsignedOrder()
    {
        Assert.Equal([Level.Low, Level.High, Level.Unknown], EnumValues<Level>.Values);
        Assert.Equal(3, EnumValues<Level>.Count);
    }

    [Fact]
    public void IndexOfGivesTheFirstMatch()
    {
        string?[] words = [null, "b", "cc", "b"];

        // The null ahead of the match has to be compared without failing.
        Assert.Equal(1, ArrayExtensions.IndexOf(words, "b"));
        Assert.Equal(-1, ArrayExtensions.IndexOf(words, "z"));
        Assert.Equal(2, words.IndexOf(word => word?.Length == 2));
    }

    /// <summary>
    /// Half a second before the epoch rounds down to -1, not towards zero, and four billion seconds
    /// exceed the range of a signed 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData(-0.5, -1)]
    [InlineData(0, 0)]
    [InlineData(4_000_000_000.75, 4_000_000_000)]
    public void UnixTimeRoundsDownAndIgnoresTheKind(double seconds, long expected)
    {
        // Marked as local, the time must still be converted without any shift for the time zone.
        var moment = DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(seconds), DateTimeKind.Local);
        var back = TimeUtils.ConvertFromUnixTimestamp(expected);

        Assert.Equal(expected, TimeUtils.ConvertToUnixTimestamp(moment));
        // DateTime equality disregards the kind, so the kind is compared separately.
        Assert.Equal((DateTime.UnixEpoch.AddSeconds(expected), DateTimeKind.Unspecified), (back, back.Kind));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1024)]
    [InlineData(2500)]
    public void ReadAllReturnsExactlyTheStreamsBytes(int length)
    {
        var bytes = Enumerable.Range(1, length).Select(number => (byte)number).ToArray();

        // The stream hands out at most 7 bytes per read, so a short read must not be taken for the
        // end.
        Assert.Equal(bytes, new TricklingStream(bytes).ReadAll());
    }

    [Fact]
    public void FlattenAppendsEachInnerException()
    {
        var outer = new InvalidOperationException("outer", new FormatException("inner"));

        // The outer text already contains the inner exception, which therefore appears twice, with
        // no separator.
        Assert.Equal($"{outer}{outer.InnerException}", outer.Flatten());
    }

    [Fact]
    public void ACloneSharesNothingWithItsRecord()
    {
        var profile = new UserProfile { ModulesDict = new() { ["Main"] = [1, 2] } };
        var copy = profile.Clone();
        // The change is made inside the byte array, so a copy of the dictionary alone would let
        // the 9 through.
        profile.ModulesDict["Main"][0] = 9;

        Assert.Equal([1, 2], copy.ModulesDict!["Main"]);
    }

    /// <summary>
    /// The byte that decides is printed last in the first group: 02 in the first case and 01 in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("01010102-0101-0101-0101-010101010101", true)]
    [InlineData("00000001-0000-0000-0000-000000000000", false)]
    public void TheExperimentGroupFollowsTheLowByteOfTheFirstField(string playerId, bool expected) =>
        Assert.Equal(expected, AbTesting.IsInExperimentGroup(Guid.Parse(playerId)));

    private sealed class TricklingStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;

        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 7));
    }
}
