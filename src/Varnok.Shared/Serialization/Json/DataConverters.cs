using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Varnok.Shared.Serialization;

/// <summary>
/// Keeps the JSON library's converters for data sets, data tables and SQL binaries from loading the framework's data
/// and XML assemblies for every type that it meets, while they still convert their own types as before.
/// </summary>
/// <remarks>
/// Each new contract asks each of the library's built-in converters whether it converts the contract's type. These
/// three answer by comparing the type with their own, and loading their own types loads System.Private.Xml, for the
/// XML interfaces that those types implement: 1.5 MB resident in a process that writes none of them. Wrapped here,
/// a converter is asked only about a type that has one of its own types' names, or derives from one.
/// </remarks>
public static class DataConverters
{
    // The library keeps its built-in converters in this array, which no setting reaches.
    private static readonly FieldInfo? BuiltIns =
        typeof(DefaultContractResolver).GetField("BuiltInConverters", BindingFlags.NonPublic | BindingFlags.Static);

    /// <summary>Wraps the built-in data converters, before the first contract is made. Repeating it does no harm.</summary>
    /// <returns>Whether the library's built-in converters were where this looks for them.</returns>
    public static bool AskOnlyAboutTheirOwnTypes()
    {
        if (BuiltIns?.GetValue(null) is not JsonConverter[] converters)
            return false;

        for (var i = 0; i < converters.Length; i++)
        {
            if (OwnTypeNames(converters[i]) is { } names)
                converters[i] = new ByTypeName(converters[i], names);
        }

        return true;
    }

    private static string[]? OwnTypeNames(JsonConverter converter) => converter switch
    {
        BinaryConverter => ["System.Data.Linq.Binary", "System.Data.SqlTypes.SqlBinary"],
        DataSetConverter => ["System.Data.DataSet"],
        DataTableConverter => ["System.Data.DataTable"],
        _ => null,
    };

    /// <summary>A converter that answers for another only where a type's name says that the other may convert it.</summary>
    private sealed class ByTypeName(JsonConverter converter, string[] ownTypeNames) : JsonConverter
    {
        public override bool CanRead => converter.CanRead;

        public override bool CanWrite => converter.CanWrite;

        public override bool CanConvert(Type objectType) => MayBeOwn(objectType) && converter.CanConvert(objectType);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            converter.ReadJson(reader, objectType, existingValue, serializer);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            converter.WriteJson(writer, value, serializer);

        private bool MayBeOwn(Type objectType)
        {
            for (Type? type = Nullable.GetUnderlyingType(objectType) ?? objectType; type is not null; type = type.BaseType)
            {
                if (ownTypeNames.Contains(type.FullName))
                    return true;
            }

            return false;
        }
    }
}
