using MessagePack;

namespace S;

/// <summary>Signed request bodies, recorded to a file so that they can be replayed.</summary>
[MessagePackObject(AllowPrivate = true)]
public class BenchmarkRequest
{
    [Key(1)] public List<byte[]>? SerializedRequest;

    public BenchmarkRequest() => SerializedRequest = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal BenchmarkRequest(List<byte[]>? serializedRequest) => SerializedRequest = serializedRequest;
}
