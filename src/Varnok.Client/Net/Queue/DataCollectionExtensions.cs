using S;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

/// <summary>Reads what an answer carries.</summary>
public static class DataCollectionExtensions
{
    /// <summary>The answer's reply record. Thrown from a requester's callback, a failure is logged by the queue.</summary>
    /// <exception cref="InvalidDataException">The answer carries no record.</exception>
    public static T Read<T>(this DataCollection answer) where T : class =>
        (answer.Data is null ? null : Serializer.Deserialize<T>(answer.Data))
        ?? throw new InvalidDataException($"The answer carries no {typeof(T).Name}.");
}
