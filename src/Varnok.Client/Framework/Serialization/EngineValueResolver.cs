using MessagePack;
using MessagePack.Formatters;
using SkiaSharp;
using Tessel.Graphics;

namespace VarnokLib.UniversalSerializer;

/// <summary>The serializer's last link: the engine's value types, each as an array of its components.</summary>
/// <remarks>Vectors, quaternions and matrices are the base library's, and an earlier link serves them alike.</remarks>
public sealed class EngineValueResolver : IFormatterResolver
{
    public static readonly EngineValueResolver Instance = new();

    private EngineValueResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => (IMessagePackFormatter<T>?)Find(typeof(T));

    private static object? Find(Type type) =>
        type == typeof(Color) ? new ComponentsFormatter<Color, float>()
        : type == typeof(Rect) ? new ComponentsFormatter<Rect, float>()
        : type == typeof(Insets) ? new ComponentsFormatter<Insets, float>()
        : type == typeof(SKColor) ? new ComponentsFormatter<SKColor, uint>()
        : null;
}
