namespace VarnokLib.Utils;

/// <summary>Reads byte streams whose length is not known.</summary>
public static class BinaryUtils
{
    private const int ChunkBytes = 4096;

    /// <summary>Every byte that remains in the reader's stream.</summary>
    public static byte[] ReadAllBytes(this BinaryReader reader)
    {
        using var bytes = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        while (reader.Read(chunk) is > 0 and var count)
            bytes.Write(chunk[..count]);
        return bytes.ToArray();
    }
}
