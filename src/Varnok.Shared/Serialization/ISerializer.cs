namespace VarnokLib.UniversalSerializer;

/// <summary>Turns records into bytes and back. A null record survives the trip, so reading can give null.</summary>
public interface ISerializer
{
    byte[] Serialize<T>(T value);

    T? Deserialize<T>(byte[] bytes);

    object? Deserialize(Type type, byte[] bytes);
}
