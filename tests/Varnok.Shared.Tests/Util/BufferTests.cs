/*
 * Pins down the array pool, its scope guard, the growing buffer and the bounded queue. The pool is
 * observed through object identity and through its ToString report, which gives the total elements
 * held and then the number of arrays for each length.
 */
using ServerShared;

namespace Varnok.Shared.Tests.Util;

public sealed class BufferTests
{
    /// <summary>
    /// A size is rounded up to the next 2^n - 1, so 4 gives 7 and 8 gives 15; zero and negative
    /// sizes get the smallest array.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 7)]
    [InlineData(7, 7)]
    [InlineData(8, 15)]
    public void PooledLengthsAreOneLessThanAPowerOfTwo(int size, int length) =>
        Assert.Equal(length, new BufferManager<byte>().AllocBuffer(size).Length);

    [Fact]
    public void FreedArraysComeBackClearedAndOldestFirst()
    {
        var manager = new BufferManager<int>();
        var first = manager.AllocBuffer(7);
        first[0] = 42;

        Assert.Same(first, manager.Resize(first, 6));
        // Seven is not below the array's length, so another array of 7 is handed out with the
        // contents copied, and the first goes to the pool.
        var second = manager.Resize(first, 7);
        Assert.Equal(42, second[0]);
        manager.AllocExchange(ref second, 2);
        manager.FreeBuffer(second);
        // The total is 7 + 7 + 3.
        Assert.Equal("BufferManager reserved(17):\n7: 2\n3: 1", manager.ToString());

        Assert.Same(first, manager.AllocBuffer(5));
        Assert.Equal(new int[7], first);
        manager.Clear();
        Assert.NotSame(second, manager.AllocBuffer(2));
    }

    [Fact]
    public void TheLimitHoldsForTheSizeAskedForAndTheLengthTakenBack()
    {
        var manager = new BufferManager<int>(10);
        // Size 9 is within the limit, but its array has length 15 and is therefore not kept.
        manager.FreeBuffer(manager.AllocBuffer(9));

        Assert.Equal("BufferManager reserved(0):\n", manager.ToString());
        var error = Assert.Throws<InvalidOperationException>(() => manager.AllocBuffer(11));
        Assert.Equal("Allocation size 11 exceeds the limit of 10", error.Message);
    }

    [Fact]
    public void AGuardReleasesOnce()
    {
        var manager = new BufferManager<int>();
        var guard = manager.AllocBufferGuard(3);
        guard.Dispose();
        guard.Dispose();

        // A second release would have shown as 3: 2.
        Assert.Equal("BufferManager reserved(3):\n3: 1", manager.ToString());
        Assert.Throws<ObjectDisposedException>(() => guard.Obj);
        using var made = new ObjectScopeGuard<string>(() => "made", null);
        Assert.Equal("made", made.Obj);
    }

    [Fact]
    public void AGrowingBufferKeepsItsContentsOnlyWhenAsked()
    {
        var buffer = new GrowingBuffer<int>(2);
        buffer.Array[1] = 5;
        buffer.EnsureSize(3, copy: true);

        // A request for less than the current length returns the whole array; growing to 4 below,
        // without a copy, loses the 5.
        Assert.Equal([0, 5, 0], buffer.GetBuffer(1));
        Assert.Equal([5, 0], buffer.GetSegment(1, 2).ToArray());
        Assert.Equal(new int[4], buffer.GetBuffer(4));
    }

    [Fact]
    public void ALimitedQueueDropsItsOldest()
    {
        var queue = new LimitedQueue<char>(2);
        foreach (var letter in "abc")
            queue.Enqueue(letter);

        Assert.Equal("bc", string.Concat(queue));
        var error = Assert.ThrowsAny<Exception>(() => new LimitedQueue<char>(0));
        Assert.Equal("Capacity < 1. Use regular Queue.", error.Message);
    }
}
