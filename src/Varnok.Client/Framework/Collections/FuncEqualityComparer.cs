namespace VarnokLib.Utils;

/// <summary>An equality comparer made of functions. Without a hash function, every value hashes to 0.</summary>
public sealed class FuncEqualityComparer<T>(Func<T?, T?, bool> comparer, Func<T, int>? hash = null)
    : IEqualityComparer<T>
{
    public bool Equals(T? x, T? y) => comparer(x, y);

    public int GetHashCode(T obj) => hash?.Invoke(obj) ?? 0;
}
