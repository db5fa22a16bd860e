/*
 * Pins the exact numbers that RandomModule draws, since the order of the asserts and the seed left
 * by each draw decide what the next one returns.
 */
using System.Buffers.Binary;
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class RandomModuleTests
{
    /// <summary>
    /// The default profile's id ends in zeros, which gives seed 0, so the first draw is
    /// 49297/233280.
    /// </summary>
    private readonly RandomModule _random = new TestLogic().Module<RandomModule>();

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(233280, 0)]
    [InlineData(int.MinValue, 141248)]
    public void TheEndOfThePlayerIdGivesTheSeed(int endOfId, int seed)
    {
        var profile = TestLogic.NewProfile();
        // The seed comes from the last four of the id's sixteen bytes, so they are written before
        // the logic is built. For int.MinValue, 2147483648 mod 233280 is 141248.
        BinaryPrimitives.WriteInt32LittleEndian(profile.UserId.AsSpan(12), endOfId);

        Assert.Equal(seed, new TestLogic(profile).Module<RandomModule>().State.RandomSeed);
    }

    [Fact]
    public void TheSequenceNeverChanges()
    {
        Assert.Equal(49297m / 233280, _random.Random());
        // The second seed is (49297 * 9301 + 49297) mod 233280 = 165494, a share of 0.709, so 10 +
        // 7.09 is cut to 17.
        Assert.Equal(17, _random.RandomInt(10, 20));
        Assert.Equal(5 + 127551m / 233280 * 3, _random.RandomDecimal(5, 2));
        Assert.Equal('c', _random.RandomElement(['a', 'b', 'c']));
        var bytes = new byte[1];
        _random.RandomBytes(bytes);
        // The byte is the share times 255: 191165/233280 * 255 = 208.96, cut to 208. A factor of
        // 256 would give 209.
        Assert.Equal((208, 191165), ((int)bytes[0], _random.State.RandomSeed));
    }

    [Fact]
    public void AThirdIsRoundedDownBeforeItIsScaled()
    {
        // Finds the seed whose successor is 77760, exactly a third of 233280. As a decimal the
        // third is 0.333…, so three times it stays below 1 and is cut to 0.
        _random.State.RandomSeed = Enumerable.Range(0, 233280).First(seed => (seed * 9301L + 49297) % 233280 == 77760);

        Assert.Equal(0, _random.RandomInt(3));
    }

    /// <summary>
    /// The weights are the text lengths 1, 0 and 3, total 4. Share 0.24 lands at 0.96, inside "a";
    /// 0.25 lands at 1, past "a" and the weightless ""; share 1 lands at 4, past the end, and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0.24, "a")]
    [InlineData(0.25, "ccc")]
    [InlineData(1, null)]
    public void AWeightedChoiceSkipsWhatWeighsNothing(double share, string? chosen) =>
        Assert.Equal(chosen, _random.ChooseByPredefinedRandom(["a", "", "ccc"], text => text.Length, (decimal)share));
}
