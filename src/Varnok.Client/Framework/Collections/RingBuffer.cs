using System.Collections;

namespace VarnokLib.Utils;

/// <summary>A list of fixed capacity, oldest element first, in which adding to a full list drops the oldest.</summary>
public sealed class RingBuffer<T> : IList<T>
{
    private readonly T[] _buffer;

    // The slot that the next Add writes. Kept inside the buffer, so that no number of writes overflows it.
    private int _position;
    private long _version;

    public RingBuffer(int capacity)
    {
        if (capacity <= 0)
            throw new ArgumentException("Must be greater than zero", nameof(capacity));
        _buffer = new T[capacity];
    }

    public int Capacity => _buffer.Length;
    public int Count { get; private set; }
    public bool IsFull => Count == Capacity;
    public bool IsReadOnly => false;

    /// <summary>The element at an index. Assigning inserts before that element; it does not replace it.</summary>
    public T this[int index]
    {
        get
        {
            RequireIndex(index, Count);
            return At(index);
        }
        set => Insert(index, value);
    }

    public void Add(T item)
    {
        _buffer[_position] = item;
        _position = Wrap(_position + 1);
        if (!IsFull)
            Count++;
        _version++;
    }

    /// <summary>Inserts an element. Before the end of a full buffer, this pushes the newest element out.</summary>
    public void Insert(int index, T item)
    {
        RequireIndex(index, Count + 1);
        if (index == Count)
        {
            Add(item);
            return;
        }

        if (!IsFull)
            Add(item);
        for (var i = Count - 1; i > index; i--)
            At(i) = At(i - 1);
        At(index) = item;
        _version++;
    }

    public void RemoveAt(int index)
    {
        RequireIndex(index, Count);
        for (var i = index; i < Count - 1; i++)
            At(i) = At(i + 1);
        At(Count - 1) = default!;
        _position = Wrap(_position - 1);
        Count--;
        _version++;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public int IndexOf(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(item, At(i)))
                return i;
        }
        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear()
    {
        Array.Clear(_buffer);
        _position = 0;
        Count = 0;
        _version++;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        var destination = array.AsSpan(arrayIndex, Count);
        for (var i = 0; i < Count; i++)
            destination[i] = At(i);
    }

    public IEnumerator<T> GetEnumerator()
    {
        var version = _version;
        for (var i = 0; i < Count; i++)
            yield return version == _version ? At(i) : throw new InvalidOperationException("Collection changed");
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ref T At(int index) => ref _buffer[Wrap(_position - Count + index)];

    private int Wrap(int slot) => slot < 0 ? slot + Capacity : slot % Capacity;

    private static void RequireIndex(int index, int limit)
    {
        if (index < 0 || index >= limit)
            throw new IndexOutOfRangeException();
    }
}
