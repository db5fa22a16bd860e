/*
 * Opens assemblies with the metadata reader and indexes their type definitions by full name, so
 * that methods can be found from the names in a compiler's list. The constructor fills two indexes
 * through Read: one for the compiled assemblies, which keeps duplicates, and one for the
 * framework, which keeps the first of each name. A handle means something only together with its
 * reader, so lookups hand out the two as a pair. PlatformCalls walks a method's IL and resolves
 * the call tokens in it through Called, Compiled and Methods. Readers handed out stay usable until
 * Dispose closes the files beneath them.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Ferrowick.Figures.Profiles;

/// <summary>The assemblies whose code is compiled ahead of time, with their types by the names the compiler lists.</summary>
internal sealed class CompiledAssemblies : IDisposable
{
    // The operand that follows each instruction, by its code.
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Leads from a metadata reader back to the file that holds its method bodies. Readers are
    /// compared by reference, so PlatformCalls needs the very reader that Read stored, not another
    /// one over the same file.
    /// </summary>
    private readonly Dictionary<MetadataReader, PEReader> _files = [];
    /// <summary>
    /// A list for each name, because two assemblies may define a type of the same full name. Find
    /// accepts a name only when its list holds one entry.
    /// </summary>
    private readonly Dictionary<string, List<(MetadataReader Reader, TypeDefinitionHandle Type)>> _types = new(StringComparer.Ordinal);
    /// <summary>
    /// One definition for each name: TryAdd keeps the first, so the order of the framework paths
    /// decides between duplicates.
    /// </summary>
    private readonly Dictionary<string, (MetadataReader Reader, TypeDefinitionHandle Type)> _frameworkTypes = new(StringComparer.Ordinal);

    /// <summary>Reads the compiled assemblies, and the framework's for the types that they name.</summary>
    public CompiledAssemblies(IEnumerable<string> paths, IEnumerable<string> frameworkPaths)
    {
        foreach (var path in paths)
            Read(path, (name, found) =>
            {
                if (!_types.TryGetValue(name, out var list))
                    _types[name] = list = [];
                list.Add(found);
            });
        foreach (var path in frameworkPaths)
            Read(path, (name, found) => _frameworkTypes.TryAdd(name, found));
    }

    /// <summary>
    /// Hands each type definition in one file to the callback, nested types included, since the
    /// metadata table lists them beside the outer ones.
    /// </summary>
    private void Read(string path, Action<string, (MetadataReader, TypeDefinitionHandle)> add)
    {
        var file = new PEReader(File.OpenRead(path));
        // A native library has no metadata, and a bare module has no assembly name to refer to.
        // Both are closed here and leave nothing in the indexes.
        if (!file.HasMetadata || !file.GetMetadataReader().IsAssembly)
        {
            file.Dispose();
            return;
        }

        var reader = file.GetMetadataReader();
        // From here on the file belongs to this object and stays open, because method bodies are
        // read from it later.
        _files.Add(reader, file);
        foreach (var type in reader.TypeDefinitions)
            add(FullName(reader, type), (reader, type));
    }

    /// <summary>The types of that name in the compiled assemblies: a compiler-generated name may be in several.</summary>
    public IReadOnlyList<(MetadataReader Reader, TypeDefinitionHandle Type)> Compiled(string fullName) =>
        _types.TryGetValue(fullName, out var found) ? found : [];

    /// <summary>A type that a method's instance names: of a compiled assembly if only one has it, else of the framework.</summary>
    public (MetadataReader Reader, TypeDefinitionHandle Type)? Find(string fullName) =>
        _types.TryGetValue(fullName, out var found) && found.Count == 1 ? found[0]
        : _frameworkTypes.TryGetValue(fullName, out var framework) ? framework
        : null;

    /// <summary>The methods of a type with that name and that many parameters: each overload, where there are several.</summary>
    public static IEnumerable<MethodDefinitionHandle> Methods(MetadataReader reader, TypeDefinitionHandle type, string name,
        int parameterCount, int genericCount) =>
        reader.GetTypeDefinition(type).GetMethods().Where(handle =>
        {
            var method = reader.GetMethodDefinition(handle);
            if (!reader.StringComparer.Equals(method.Name, name))
                return false;
            // The signature starts with a header byte, then the number of type parameters if the
            // header says generic, then the number of parameters. The reads must keep that order:
            // a static Map<T>(int) starts 0x10, 1, 1, and without the generic flag the second byte
            // would already be the parameter count.
            var blob = reader.GetBlobReader(method.Signature);
            var generics = blob.ReadSignatureHeader().IsGeneric ? blob.ReadCompressedInteger() : 0;
            return generics == genericCount && blob.ReadCompressedInteger() == parameterCount;
        });

    /// <summary>
    /// The platform calls into the compiled assemblies that a method's body makes. The compiler lists only their
    /// stubs, without a name, so that a profile must name them by their callers.
    /// </summary>
    public IEnumerable<(MetadataReader Reader, MethodDefinitionHandle Method)> PlatformCalls(
        MetadataReader reader, MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        // An address of zero means that there is no IL to walk, as for an abstract method or a
        // platform call itself.
        if (method.RelativeVirtualAddress == 0)
            return [];

        var calls = new List<(MetadataReader, MethodDefinitionHandle)>();
        var body = _files[reader].GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        while (body.RemainingBytes > 0)
        {
            int code = body.ReadByte();
            // 0xFE announces an instruction of two bytes. For ceq, 0xFE then 0x01 gives 0xFE01,
            // which as a short is -511, the form in which OpCode.Value holds it and so the key in
            // Operands.
            if (code == 0xFE)
                code = 0xFE00 | body.ReadByte();
            // Each case must move past exactly the operand's bytes. One byte too many or too few,
            // and the rest of the body would be read as the wrong instructions.
            switch (Operands[unchecked((short)code)])
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    body.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    body.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    body.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many branch offsets of four bytes:
                    // with 3 targets, 4 bytes are read and 12 skipped.
                    var targets = body.ReadInt32();
                    body.Offset += 4 * targets;
                    break;
                case OperandType.InlineMethod:
                    // Reading the token moves past the operand whether or not it leads to a
                    // method. A null from Called fails the pattern, so the call is passed over.
                    if (Called(reader, MetadataTokens.EntityHandle(body.ReadInt32())) is var (owner, called)
                        && owner.GetMethodDefinition(called).Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    {
                        calls.Add((owner, called));
                    }

                    break;
                default:
                    // The remaining kinds take four bytes: tokens for fields, types, strings and
                    // signatures, long branch offsets, 32-bit integers and single-precision
                    // numbers.
                    body.Offset += 4;
                    break;
            }
        }

        return calls;
    }

    // The definition of a method that a body calls, where a compiled assembly has it and it takes no type arguments.
    private (MetadataReader Reader, MethodDefinitionHandle Method)? Called(MetadataReader reader, EntityHandle handle)
    {
        // A definition token points into the same assembly, so no search by name is needed.
        if (handle.Kind == HandleKind.MethodDefinition)
            return (reader, (MethodDefinitionHandle)handle);
        // This turns away method specifications, which are calls with type arguments.
        if (handle.Kind != HandleKind.MemberReference)
            return null;

        var member = reader.GetMemberReference((MemberReferenceHandle)handle);
        // Members of generic instances have a type specification as their parent and are left out
        // here.
        if (member.Parent.Kind != HandleKind.TypeReference)
            return null;
        var signature = reader.GetBlobReader(member.Signature);
        var header = signature.ReadSignatureHeader();
        // A member reference may also name a field. With generic methods gone too, the next number
        // in the blob is the parameter count.
        if (header.Kind != SignatureKind.Method || header.IsGeneric)
            return null;

        var name = reader.GetString(member.Name);
        var parameters = signature.ReadCompressedInteger();
        var found = Compiled(FullName(reader, (TypeReferenceHandle)member.Parent))
            .SelectMany(owner => Methods(owner.Reader, owner.Type, name, parameters, 0).Select(method => (owner.Reader, method)))
            .ToList();
        // Only name and parameter count were compared, so two overloads of equal length, or a type
        // name found in two assemblies, leave the answer open and give null.
        return found.Count == 1 ? found[0] : null;
    }

    /// <summary>The name by which the compiler lists a type: its namespace, and nested types after a plus sign.</summary>
    public static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        // A nested type's own namespace is empty, so the namespace comes from the outermost type
        // through the recursion: Inner`1 within Outer in namespace N becomes N.Outer+Inner`1.
        return outer.IsNil ? InNamespace(reader, type.Namespace, name) : FullName(reader, outer) + "+" + name;
    }

    /// <summary>
    /// Does for a reference what the overload above does for a definition. Here nesting shows in
    /// the resolution scope, which is the outer type's reference.
    /// </summary>
    private static string FullName(MetadataReader reader, TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var name = reader.GetString(type.Name);
        return type.ResolutionScope.Kind == HandleKind.TypeReference
            ? FullName(reader, (TypeReferenceHandle)type.ResolutionScope) + "+" + name
            : InNamespace(reader, type.Namespace, name);
    }

    /// <summary>
    /// A type outside any namespace gets its bare name, without a leading dot.
    /// </summary>
    private static string InNamespace(MetadataReader reader, StringHandle space, string name) =>
        reader.GetString(space) is { Length: > 0 } spaceName ? spaceName + "." + name : name;

    /// <summary>
    /// Decides by the direct base type, which is enough because value types cannot be derived from
    /// further.
    /// </summary>
    public static bool IsValueType(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var baseType = reader.GetTypeDefinition(handle).BaseType;
        // An interface has no base type and a generic base is a type specification. Both fall to
        // the last arm, whose nil namespace makes the answer false.
        var (space, name) = baseType.Kind switch
        {
            HandleKind.TypeReference => (reader.GetTypeReference((TypeReferenceHandle)baseType).Namespace,
                reader.GetTypeReference((TypeReferenceHandle)baseType).Name),
            HandleKind.TypeDefinition => (reader.GetTypeDefinition((TypeDefinitionHandle)baseType).Namespace,
                reader.GetTypeDefinition((TypeDefinitionHandle)baseType).Name),
            _ => (default, default),
        };
        // System.Enum derives from System.ValueType but is itself a class, hence the exception for
        // it.
        return !space.IsNil && reader.StringComparer.Equals(space, "System")
            && (reader.StringComparer.Equals(name, "ValueType") || reader.StringComparer.Equals(name, "Enum"))
            && !(reader.StringComparer.Equals(reader.GetTypeDefinition(handle).Name, "Enum") && reader.StringComparer.Equals(reader.GetTypeDefinition(handle).Namespace, "System"));
    }

    /// <summary>
    /// Frees the memory that the metadata readers look into, so readers and handles obtained from
    /// here must not be used afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var file in _files.Values)
            file.Dispose();
    }
}
