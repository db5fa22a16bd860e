using MessagePack;

namespace S;

/// <summary>The envelope of every call and answer: a serialized header and two payloads.</summary>
[MessagePackObject]
public class DataCollection
{
    /// <summary>The serialized <see cref="S.Request"/> of a call.</summary>
    [Key(1)] public byte[]? Request;

    /// <summary>The serialized <see cref="S.Response"/> of an answer.</summary>
    [Key(2)] public byte[]? Response;

    /// <summary>A call's command batch, or an answer's reply record.</summary>
    [Key(3)] public byte[]? Data;

    /// <summary>The serialized profile that accompanies a command batch.</summary>
    [Key(4)] public byte[]? State;
}
