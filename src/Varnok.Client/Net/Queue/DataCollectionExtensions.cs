using S;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

/// <summary>Reads what an answer carries.</summary>
public static class DataCollectionExtensions
{
    /// <summary>The answer's reply record. Inside a requester's callback, the queue logs a failure.</summary>
    /// <exception cref="InvalidDataException">The answer carries no record.</exception>
    public static T Read<T>(this DataCollection answer) where T : class =>
        (answer.Data is null ? null : Serializer.Deserialize<T>(answer.Data))
        ?? throw new InvalidDataException($"The answer carries no {typeof(T).Name}.");
}
