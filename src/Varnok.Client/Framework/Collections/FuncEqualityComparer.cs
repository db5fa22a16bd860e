namespace VarnokLib.Utils;

/// <summary>An equality comparer made of functions. Without a hash function, every value hashes to 0.</summary>
public sealed class FuncEqualityComparer<T>(Func<T?, T?, bool> comparer, Func<T, int>? hash = null)
    : IEqualityComparer<T>
{
    private readonly Func<T?, T?, bool> _comparer = comparer;
    private readonly Func<T, int>? _hash = hash;

    public bool Equals(T? x, T? y) => _comparer(x, y);

    public int GetHashCode(T obj) => _hash?.Invoke(obj) ?? 0;
}
