using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Varnok.Shared.Serialization;

/// <summary>Follows a JSON type tag only to our own types and to collections of them.</summary>
/// <remarks>An unchecked tag would let a text construct any class at all and run its setters.</remarks>
internal sealed class OwnTypesBinder : DefaultSerializationBinder
{
    // Bounds the nesting of generic arguments, which is resolved recursively.
    private const int MaxTagLength = 1024;

    public override Type BindToType(string? assemblyName, string typeName)
    {
        var tag = assemblyName is null ? typeName : $"{typeName}, {assemblyName}";
        var type = tag.Length <= MaxTagLength ? Type.GetType(tag, FindAssembly, typeResolver: null) : null;
        return type is not null && IsOwn(type)
            ? type
            : throw new JsonSerializationException($"The type tag '{tag}' names none of this system's types.");
    }

    // No foreign assembly is loaded on a tag's say-so. The collections' assemblies are looked up by their types.
    private static Assembly? FindAssembly(AssemblyName name) =>
        IsOwn(name)
            ? Assembly.Load(name)
            : new[] { typeof(List<>).Assembly, typeof(SortedDictionary<,>).Assembly }
                .FirstOrDefault(assembly => assembly.GetName().Name == name.Name);

    private static bool IsOwn(AssemblyName name) => name.Name?.Split('.')[0] is "Varnok" or "Tessel" or "Ferrowick";

    private static bool IsOwn(Type type)
    {
        if (type.IsArray)
            return IsOwn(type.GetElementType()!);

        var arguments = type.GenericTypeArguments;
        if (!arguments.All(argument => argument.IsPrimitive || argument == typeof(string) || IsOwn(argument)))
            return false;

        // The last argument of a collection is its element, and that of a map its value.
        return IsOwn(type.Assembly.GetName())
            || (type.Namespace == typeof(List<>).Namespace && arguments is [.., var element] && IsOwn(element));
    }
}
