using System.Reflection.Metadata;

namespace Ferrowick.Figures.Profiles;

/// <summary>A generic argument as the compiler's list names it: a primitive, a type, an array, or the shared form that stands for any class.</summary>
internal abstract record TypeArgument
{
    public static readonly TypeArgument Shared = new SharedArgument();

    private static readonly Dictionary<string, PrimitiveTypeCode> Primitives = new(StringComparer.Ordinal)
    {
        ["bool"] = PrimitiveTypeCode.Boolean,
        ["char"] = PrimitiveTypeCode.Char,
        ["sbyte"] = PrimitiveTypeCode.SByte,
        ["byte"] = PrimitiveTypeCode.Byte,
        ["short"] = PrimitiveTypeCode.Int16,
        ["ushort"] = PrimitiveTypeCode.UInt16,
        ["int"] = PrimitiveTypeCode.Int32,
        ["uint"] = PrimitiveTypeCode.UInt32,
        ["long"] = PrimitiveTypeCode.Int64,
        ["ulong"] = PrimitiveTypeCode.UInt64,
        ["float"] = PrimitiveTypeCode.Single,
        ["double"] = PrimitiveTypeCode.Double,
        ["nint"] = PrimitiveTypeCode.IntPtr,
        ["nuint"] = PrimitiveTypeCode.UIntPtr,
    };

    /// <summary>The argument of that name, or none if it names a type that none of the assemblies has.</summary>
    public static TypeArgument? Parse(string name, CompiledAssemblies assemblies)
    {
        if (name == "System.__Canon")
            return Shared;
        if (Primitives.TryGetValue(name, out var primitive))
            return new PrimitiveArgument(primitive);
        if (name.EndsWith("[]", StringComparison.Ordinal))
            return Parse(name[..^2], assemblies) is { } element ? new ArrayArgument(element) : null;
        var (typeName, arguments) = JitName.SplitArguments(name);
        if (assemblies.Find(typeName) is not var (reader, type))
            return null;
        var parsed = arguments.Select(argument => Parse(argument, assemblies)).ToList();
        return parsed.Contains(null) ? null : new NamedArgument(reader, type, parsed!);
    }

    /// <summary>The assemblies that the argument's types come from.</summary>
    public virtual IEnumerable<MetadataReader> Sources => [];
}

internal sealed record SharedArgument : TypeArgument;

internal sealed record PrimitiveArgument(PrimitiveTypeCode Code) : TypeArgument;

internal sealed record ArrayArgument(TypeArgument Element) : TypeArgument
{
    public override IEnumerable<MetadataReader> Sources => Element.Sources;
}

internal sealed record NamedArgument(MetadataReader Reader, TypeDefinitionHandle Type, IReadOnlyList<TypeArgument> Arguments) : TypeArgument
{
    public override IEnumerable<MetadataReader> Sources => Arguments.SelectMany(a => a.Sources).Prepend(Reader);
}
