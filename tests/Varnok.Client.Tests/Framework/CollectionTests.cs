/*
 * Checks the ring buffer, the pair type and the shuffle. The ring buffer is driven by random steps
 * next to a plain List that serves as its model, and after each step both must hold the same items
 * in the same order.
 */
using CsCheck;
using Tessel.Testing;
using VarnokLib.Utils;
using Pair = VarnokLib.Utils.Tuple<int, int?>;

namespace Varnok.Client.Tests.Framework;

public sealed class CollectionTests
{
    [Fact]
    public void ARingBufferActsLikeAListThatSpillsOver() =>
        Gen.Select(Gen.Int[1, 5], Gen.Select(Gen.Int[0, 9], Gen.Int[0, 20]).List[0, 60]).Sample((capacity, steps) =>
        {
            var ring = new RingBuffer<int>(capacity);
            var list = new List<int>();
            foreach (var (operation, value) in steps)
            {
                var index = operation < 4 ? list.Count : value % (list.Count + 1);
                if (operation < 7)
                {
                    ring[index] = value;
                    list.Insert(index, value);
                    // Setting an index inserts there, and a full buffer makes room at the far end:
                    // with capacity 3 and [1,2,3], adding 4 at index 3 drops the first item and
                    // gives [2,3,4], while 9 at index 1 drops the last and gives [1,9,2].
                    if (list.Count > capacity)
                        list.RemoveAt(index == capacity ? 0 : capacity);
                }
                else if (value == 0)
                {
                    ring.Clear();
                    list.Clear();
                }
                else
                {
                    // An index equal to the count yields 0, which may not be in the list, so a
                    // Remove that finds nothing is compared too.
                    var removed = list.ElementAtOrDefault(index);
                    Assert.Equal(list.Remove(removed), ring.Remove(removed));
                }

                Assert.Equal(list, ring);
                Assert.Equal(list, ring.ToArray());
            }
        });

    [Fact]
    public void ARingBufferRefusesMisuse()
    {
        var ring = new RingBuffer<int>(3) { 1, 2 };

        var noRoom = Assert.Throws<ArgumentException>("capacity", () => new RingBuffer<int>(0));
        Assert.StartsWith("Must be greater than zero", noRoom.Message);
        Assert.Throws<IndexOutOfRangeException>(() => ring[2]);
        Assert.Throws<IndexOutOfRangeException>(() => ring.Insert(3, 0));
        Assert.Throws<IndexOutOfRangeException>(() => ring.RemoveAt(-1));
        Assert.Equal([1, 2], ring);

        using var elements = ring.GetEnumerator();
        elements.MoveNext();
        ring.Add(3);
        Assert.Equal("Collection changed", Assert.Throws<InvalidOperationException>(() => elements.MoveNext()).Message);
    }

    [Fact]
    public void PairsCompareByTheirItems()
    {
        Assert.Equal(new Pair(1, 2), new Pair(1, 2));
        Assert.NotEqual(new Pair(1, 2), new Pair(1, null));
        Assert.Equal((10, 1), (new Pair(1, 2).GetHashCode(), new Pair(1, null).GetHashCode()));
        Assert.Equal("1,2", new Pair(1, 2).ToString());
    }

    [Fact]
    public void ShufflingReachesEveryOrderAboutEquallyOften()
    {
        using var engine = new TestEngine();

        // Six orders share 6000 shuffles, about 1000 each with a standard deviation near 29, so
        // the allowed 100 either way is about 3.5 deviations.
        var counts = Enumerable.Range(0, 6000).CountBy(_ => string.Concat("abc".ToList().Shuffle())).ToList();

        Assert.Equal(6, counts.Count);
        Assert.All(counts, order => Assert.InRange(order.Value, 900, 1100));
    }
}
