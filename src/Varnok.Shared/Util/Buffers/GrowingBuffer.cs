namespace ServerShared;

/// <summary>An array that is replaced by a longer one, of exactly the size asked for, when it is too short.</summary>
public sealed class GrowingBuffer<T>(int initialSize)
{
    private T[] _buffer = new T[initialSize];

    public T[] Array => _buffer;

    /// <summary>An array of at least that size. Growing loses the contents.</summary>
    public T[] GetBuffer(int size)
    {
        EnsureSize(size, copy: false);
        return _buffer;
    }

    /// <summary>A view of the array as it is; it does not grow for this.</summary>
    public ArraySegment<T> GetSegment(int offset, int size) => new(_buffer, offset, size);

    public void EnsureSize(int size, bool copy)
    {
        if (_buffer.Length >= size)
            return;

        var grown = new T[size];
        if (copy)
            _buffer.CopyTo(grown, 0);
        _buffer = grown;
    }
}
