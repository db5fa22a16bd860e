namespace VarnokLib.SharedLogicBase;

/// <summary>The hash function of the state control hash.</summary>
public static class HashUtils
{
    private const uint OffsetBasis = 2166136261;
    private const int Prime = 16777619;

    /// <summary>32-bit FNV-1a, followed by a mixing of the bits as a signed number.</summary>
    public static int ComputeHash(ReadOnlySpan<byte> bytes)
    {
        unchecked
        {
            var hash = (int)OffsetBasis;
            foreach (var value in bytes)
                hash = (hash ^ value) * Prime;

            hash += hash << 13;
            hash ^= hash >> 7;
            hash += hash << 3;
            hash ^= hash >> 17;
            hash += hash << 5;
            return hash;
        }
    }
}
