namespace Varnok.Shared.Util;

/// <summary>Reads streams whose length is not known beforehand.</summary>
public static class StreamExtensions
{
    private const int ChunkBytes = 1024;

    /// <summary>Exactly the bytes from the stream's position to its end.</summary>
    public static byte[] ReadAll(this Stream stream)
    {
        using var collected = new MemoryStream();
        stream.CopyTo(collected, ChunkBytes);
        return collected.ToArray();
    }
}
