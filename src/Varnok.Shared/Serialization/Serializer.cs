/*
 * Forwards each call to one process-wide implementation, so bytes must be read in the mode that
 * wrote them: MessagePack output is not readable after SetTextMode.
 */
namespace VarnokLib.UniversalSerializer;

/// <summary>The facade through which every record is serialized; MessagePack unless switched at start-up.</summary>
public static class Serializer
{
    /// <summary>
    /// A change reaches all threads' later calls, and TextJsonSerializer.IsSelected tests the type
    /// of this very object.
    /// </summary>
    public static ISerializer Implementation { get; set; } = new BinaryMessagePackSerializer();

    public static byte[] Serialize<T>(T value) => Implementation.Serialize(value);

    public static T? Deserialize<T>(byte[] bytes) => Implementation.Deserialize<T>(bytes);

    public static object? Deserialize(Type type, byte[] bytes) => Implementation.Deserialize(type, bytes);

    public static void SetBinaryMode() => Implementation = new BinaryMessagePackSerializer();

    public static void SetTextMode() => Implementation = new TextJsonSerializer();
}
