using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace ServerShared;

/// <summary>A thread-safe pool of arrays whose lengths are one less than a power of two.</summary>
/// <param name="maxSize">The largest size that may be asked for, and the longest array that is taken back.</param>
public sealed class BufferManager<T>(int maxSize)
{
    private readonly int _maxSize = maxSize;
    private readonly Dictionary<int, Queue<T[]>> _buffers = [];
    private readonly Lock _lock = new();

    public BufferManager()
        : this(int.MaxValue)
    {
    }

    /// <summary>A cleared array of at least that size, which is the caller's until it is freed.</summary>
    /// <exception cref="InvalidOperationException">The size is beyond the limit.</exception>
    public T[] AllocBuffer(int size)
    {
        if (size > _maxSize)
            throw new InvalidOperationException($"Allocation size {size} exceeds the limit of {_maxSize}");

        var length = (int)(BitOperations.RoundUpToPowerOf2((uint)Math.Max(size, 1) + 1) - 1);
        lock (_lock)
            return _buffers.TryGetValue(length, out var free) && free.Count > 0 ? free.Dequeue() : new T[length];
    }

    public void FreeBuffer(T[] data)
    {
        if (data.Length > _maxSize)
            return;

        Array.Clear(data);
        lock (_lock)
        {
            if (!_buffers.TryGetValue(data.Length, out var free))
                _buffers[data.Length] = free = [];
            free.Enqueue(data);
        }
    }

    /// <summary>Swaps the array, if any, for one of that size. The contents are not kept.</summary>
    public void AllocExchange([NotNull] ref T[]? buffer, int size)
    {
        var previous = buffer;
        buffer = AllocBuffer(size);
        if (previous is not null)
            FreeBuffer(previous);
    }

    /// <summary>Moves the contents to another array and frees the old one, unless that is longer than needed.</summary>
    public T[] Resize(T[] old, int newSize)
    {
        if (newSize < old.Length)
            return old;

        var resized = AllocBuffer(newSize);
        old.CopyTo(resized, 0);
        FreeBuffer(old);
        return resized;
    }

    /// <summary>An array that is freed when its guard is disposed.</summary>
    public ObjectScopeGuard<T[]> AllocBufferGuard(int size) => new(AllocBuffer(size), FreeBuffer);

    public void Clear()
    {
        lock (_lock)
            _buffers.Clear();
    }

    public override string ToString()
    {
        lock (_lock)
        {
            var reserved = _buffers.Sum(pool => (long)pool.Key * pool.Value.Count);
            var pools = _buffers.Select(pool => $"{pool.Key}: {pool.Value.Count}");
            return $"BufferManager reserved({reserved}):\n{string.Join('\n', pools)}";
        }
    }
}
