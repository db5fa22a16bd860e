/*
 * Computes CRC-32 checksums with a 256-entry lookup table, either in one call through the static
 * Compute overloads or block by block as a HashAlgorithm. Both ways run their bytes through Fold,
 * which advances a 32-bit register, and invert the register only once at the end. An instance
 * keeps its register between blocks, so it can work on one message at a time.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace VarnokLib.ServerShared;

/// <summary>The reflected CRC-32, by default with the standard polynomial and seed.</summary>
public sealed class Crc32(uint polynomial, uint seed) : HashAlgorithm
{
    public const uint DefaultPolynomial = 0xEDB88320;
    public const uint DefaultSeed = 0xFFFFFFFF;

    private static readonly uint[] defaultTable = BuildTable(DefaultPolynomial);

    private readonly uint seed = seed;
    private readonly uint[] table = TableOf(polynomial);
    private uint hash = seed;

    public Crc32()
        : this(DefaultPolynomial, DefaultSeed)
    {
    }

    public override int HashSize => 32;

    /// <summary>The checksum of a text's UTF-16 code units; 0 for a null or empty text.</summary>
    public static uint Compute(string? text) => string.IsNullOrEmpty(text) ? 0 : Compute(StringUtils.GetBytes(text));

    public static uint Compute(byte[] buffer) => Compute(DefaultSeed, buffer);

    public static uint Compute(uint seed, byte[] buffer) => Compute(DefaultPolynomial, seed, buffer);

    // Asking for the length makes a null buffer fail, where a plain conversion would take it for an empty one.
    public static uint Compute(uint polynomial, uint seed, byte[] buffer) =>
        ~Fold(TableOf(polynomial), seed, buffer.AsSpan(0, buffer.Length));

    /// <summary>
    /// Without this return to the seed, the next message would continue from the register that the
    /// last one left.
    /// </summary>
    public override void Initialize() => hash = seed;

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        hash = Fold(table, hash, array.AsSpan(ibStart, cbSize));

    protected override byte[] HashFinal()
    {
        HashValue = new byte[sizeof(uint)];
        // The inversion waits until here because HashCore may run several times for one message,
        // each time resuming from the plain register.
        BinaryPrimitives.WriteUInt32BigEndian(HashValue, ~hash);
        return HashValue;
    }

    private static uint Fold(uint[] table, uint register, ReadOnlySpan<byte> bytes)
    {
        foreach (var next in bytes)
            register = (register >> 8) ^ table[(register ^ next) & 0xFF];
        return register;
    }

    /// <summary>
    /// The default table is shared, so nothing may write to it; another polynomial costs a new
    /// table on each call.
    /// </summary>
    private static uint[] TableOf(uint polynomial) =>
        polynomial == DefaultPolynomial ? defaultTable : BuildTable(polynomial);

    private static uint[] BuildTable(uint polynomial)
    {
        var table = new uint[256];
        for (var index = 0u; index < table.Length; index++)
        {
            var entry = index;
            // One step for each bit of the index: 0x80 is down to 1 after seven shifts, and the
            // eighth turns it into the polynomial itself.
            for (var bit = 0; bit < 8; bit++)
                entry = (entry & 1) == 1 ? (entry >> 1) ^ polynomial : entry >> 1;
            table[index] = entry;
        }

        return table;
    }
}
