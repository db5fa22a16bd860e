/*
 * Builds a managed assembly in memory and writes it out as a compiler profile. Add turns a method
 * of a read assembly into references of this profile's own and files them under the set of
 * assemblies involved. Type, CopySignature, CopyType and CopyToken do that translation by calling
 * one another, since tokens in the source are row numbers that mean nothing here. Write then emits
 * the method bodies, the table rows and the file. It appends to the same builder that Add fills,
 * so it belongs once, after the last Add.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Ferrowick.Figures.Profiles;

/// <summary>
/// Writes the profile that the ahead-of-time compiler reads: an assembly whose methods list, by reference, the methods
/// to compile. One method maps each set of assemblies to the method that lists theirs; each listed method is loaded
/// by <c>ldtoken</c> and dropped by <c>pop</c>.
/// </summary>
internal sealed class ProfileWriter
{
    /// <summary>
    /// Each assembly reference carries this version whatever the source's metadata says, so the
    /// simple name alone tells references apart.
    /// </summary>
    private static readonly Version AnyVersion = new(0, 0, 65535, 65535);

    private readonly MetadataBuilder _metadata = new();
    /// <summary>
    /// Shared with the encoder, which appends bodies here. The offsets kept in _methods point into
    /// this blob, and Write hands it to the image.
    /// </summary>
    private readonly BlobBuilder _bodies = new();
    private readonly MethodBodyStreamEncoder _encoder;
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblies = new(StringComparer.Ordinal);
    /// <summary>
    /// The reader is part of the key because a handle is just a table and row number, which recurs
    /// in other assemblies.
    /// </summary>
    private readonly Dictionary<(MetadataReader, EntityHandle), EntityHandle> _types = [];
    private readonly Dictionary<string, TypeReferenceHandle> _named = new(StringComparer.Ordinal);
    /// <summary>
    /// References by the text of their assembly set, with a semicolon after each name.
    /// </summary>
    private readonly Dictionary<string, List<EntityHandle>> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// The position in this list fixes a method's row: the entry at index 0 becomes row 1.
    /// AddMethod gives out handles on that promise, before the rows exist.
    /// </summary>
    private readonly List<(string Name, int Body)> _methods = [];

    public ProfileWriter() => _encoder = new MethodBodyStreamEncoder(_bodies);

    /// <summary>
    /// Counts calls to Add, a method added twice included, as nothing here looks for repeats.
    /// </summary>
    public int Count { get; private set; }

    /// <summary>Adds a method of one of the compiled assemblies, on its type or on an instance of it.</summary>
    public void Add(MetadataReader reader, MethodDefinitionHandle handle, IReadOnlyList<TypeArgument> typeArguments,
        IReadOnlyList<TypeArgument> methodArguments)
    {
        var method = reader.GetMethodDefinition(handle);
        var owner = method.GetDeclaringType();
        // On a generic type the parent must be the instance, such as a list of int, so that the
        // reference tells which version of the code is wanted.
        EntityHandle parent = typeArguments.Count == 0 ? Type(reader, owner) : Instance(reader, owner, typeArguments);
        var signature = new BlobBuilder();
        // The signature stays in terms of the type's own parameters even for an instance. The
        // arguments are given by the parent, or by the method specification below.
        CopySignature(reader, reader.GetBlobReader(method.Signature), signature);
        EntityHandle reference = _metadata.AddMemberReference(parent, _metadata.GetOrAddString(reader.GetString(method.Name)),
            _metadata.GetOrAddBlob(signature));
        // A generic method's arguments go into a method specification that wraps the plain
        // reference, and the wrapper is what gets listed.
        if (methodArguments.Count > 0)
        {
            var instance = new BlobBuilder();
            var arguments = new BlobEncoder(instance).MethodSpecificationSignature(methodArguments.Count);
            foreach (var argument in methodArguments)
                Encode(arguments.AddArgument(), argument);
            reference = _metadata.AddMethodSpecification(reference, _metadata.GetOrAddBlob(instance));
        }

        // The declaring assembly comes first, then those that the arguments draw on, in order of
        // appearance. A method of Game with an argument from Lib gets the key "Game;Lib;".
        var key = AssemblyName(reader) + ";";
        foreach (var source in typeArguments.Concat(methodArguments).SelectMany(a => a.Sources))
        {
            var name = AssemblyName(source) + ";";
            if (!key.Contains(name, StringComparison.Ordinal))
                key += name;
        }

        if (!_groups.TryGetValue(key, out var group))
            _groups[key] = group = [];
        group.Add(reference);
        Count++;
    }

    /// <summary>Writes the profile, as an assembly of that name, into the file.</summary>
    public void Write(string path, string name)
    {
        var config = new InstructionEncoder(new BlobBuilder());
        // Each setting is a pair of strings loaded and then dropped by two pops, so the stack is
        // empty again before the next pair.
        foreach (var (setting, value) in new[] { ("FormatVersion", "1.0"), ("Os", "Linux"), ("Arch", "x64"), ("Runtime", "CoreClr") })
        {
            config.LoadString(_metadata.GetOrAddUserString(setting));
            config.LoadString(_metadata.GetOrAddUserString(value));
            config.OpCode(ILOpCode.Pop);
            config.OpCode(ILOpCode.Pop);
        }

        // The methods are numbered in the order they are added: this one first, then the lists, then their dictionary.
        AddMethod("MibcConfig", config);
        // Filled alongside the lists, since each entry needs the handle of a list just added, but
        // added after them.
        var dictionary = new InstructionEncoder(new BlobBuilder());
        foreach (var (key, references) in _groups)
        {
            var list = new InstructionEncoder(new BlobBuilder());
            foreach (var reference in references)
            {
                list.OpCode(ILOpCode.Ldtoken);
                list.Token(reference);
                list.OpCode(ILOpCode.Pop);
            }

            // The count makes the name unique and is read before the list joins _methods. The
            // settings method is already there, so the first list, for "Game;", is named
            // Assemblies_Game;_1 and gets row 2.
            var listed = AddMethod($"Assemblies_{key}_{_methods.Count}", list);
            // An entry is the group's key as a string, followed by the token of the method that
            // lists the group.
            dictionary.LoadString(_metadata.GetOrAddUserString(key));
            dictionary.OpCode(ILOpCode.Ldtoken);
            dictionary.Token(listed);
            dictionary.OpCode(ILOpCode.Pop);
        }

        AddMethod("AssemblyDictionary", dictionary);
        var noArguments = new BlobBuilder();
        // All the methods share this one signature: static, returning nothing and taking nothing.
        new BlobEncoder(noArguments).MethodSignature().Parameters(0, returns => returns.Void(), _ => { });
        var signature = _metadata.GetOrAddBlob(noArguments);
        // The rows must be added in the order of _methods. Another order would make the tokens
        // already written into the dictionary's body point to the wrong lists.
        foreach (var (methodName, body) in _methods)
        {
            _metadata.AddMethodDefinition(MethodAttributes.Public | MethodAttributes.Static, MethodImplAttributes.IL,
                _metadata.GetOrAddString(methodName), signature, body, default);
        }

        _metadata.AddModule(0, _metadata.GetOrAddString(name + ".mibc"), _metadata.GetOrAddGuid(Guid.Empty), default, default);
        _metadata.AddAssembly(_metadata.GetOrAddString(name), new Version(0, 0, 0, 0), default, default, 0, AssemblyHashAlgorithm.None);
        // A type owns the methods from its first row up to the next type's. As the sole type,
        // starting at row 1, <Module> owns them all.
        _metadata.AddTypeDefinition(default, default, _metadata.GetOrAddString("<Module>"), default,
            MetadataTokens.FieldDefinitionHandle(1), MetadataTokens.MethodDefinitionHandle(1));

        var image = new BlobBuilder();
        // A constant content id takes the place of one made from the time, so the same additions
        // in the same order give the same bytes.
        new ManagedPEBuilder(new PEHeaderBuilder(imageCharacteristics: Characteristics.Dll | Characteristics.ExecutableImage),
            new MetadataRootBuilder(_metadata), _bodies, deterministicIdProvider: _ => new BlobContentId(Guid.Empty, 0)).Serialize(image);
        // The file is created after the image is complete, so an error while building it leaves an
        // existing file as it was.
        using var file = File.Create(path);
        image.WriteContentTo(file);
    }

    /// <summary>
    /// Closes the body with a return, stores it, and returns the handle that the method will have
    /// once Write adds its row.
    /// </summary>
    private MethodDefinitionHandle AddMethod(string name, InstructionEncoder code)
    {
        code.OpCode(ILOpCode.Ret);
        _methods.Add((name, _encoder.AddMethodBody(code, maxStack: 8)));
        return MetadataTokens.MethodDefinitionHandle(_methods.Count);
    }

    private static string AssemblyName(MetadataReader reader) => reader.GetString(reader.GetAssemblyDefinition().Name);

    private AssemblyReferenceHandle Assembly(string name)
    {
        if (!_assemblies.TryGetValue(name, out var handle))
        {
            handle = _metadata.AddAssemblyReference(_metadata.GetOrAddString(name), AnyVersion, default, default, default, default);
            _assemblies[name] = handle;
        }

        return handle;
    }

    /// <summary>A reference to a type by its assembly, namespace and name: the shared argument, which no assembly read here defines.</summary>
    private TypeReferenceHandle Named(string assembly, string space, string name)
    {
        var key = $"{assembly}|{space}|{name}";
        if (!_named.TryGetValue(key, out var handle))
            _named[key] = handle = _metadata.AddTypeReference(Assembly(assembly), _metadata.GetOrAddString(space), _metadata.GetOrAddString(name));
        return handle;
    }

    /// <summary>This profile's reference to a type that another assembly defines or refers to.</summary>
    private EntityHandle Type(MetadataReader reader, EntityHandle handle)
    {
        // Types recur in many signatures. Reusing the first reference keeps the tables from
        // filling with equal rows.
        if (_types.TryGetValue((reader, handle), out var known))
            return known;
        EntityHandle mapped;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                {
                    var type = reader.GetTypeDefinition((TypeDefinitionHandle)handle);
                    var outer = type.GetDeclaringType();
                    // A nested type has its outer type's reference as scope and no namespace of
                    // its own. The recursion ends at the outermost type, whose scope is the
                    // assembly.
                    EntityHandle scope = outer.IsNil ? Assembly(AssemblyName(reader)) : Type(reader, outer);
                    mapped = _metadata.AddTypeReference(scope, outer.IsNil ? _metadata.GetOrAddString(reader.GetString(type.Namespace)) : default,
                        _metadata.GetOrAddString(reader.GetString(type.Name)));
                    break;
                }
            case HandleKind.TypeReference:
                {
                    var type = reader.GetTypeReference((TypeReferenceHandle)handle);
                    // An assembly reference is matched by name and an outer type is mapped first.
                    // Any other scope is taken as the source's own assembly.
                    EntityHandle scope = type.ResolutionScope.Kind switch
                    {
                        HandleKind.AssemblyReference => Assembly(reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name)),
                        HandleKind.TypeReference => Type(reader, (EntityHandle)type.ResolutionScope),
                        _ => Assembly(AssemblyName(reader)),
                    };
                    mapped = _metadata.AddTypeReference(scope, _metadata.GetOrAddString(reader.GetString(type.Namespace)),
                        _metadata.GetOrAddString(reader.GetString(type.Name)));
                    break;
                }
            case HandleKind.TypeSpecification:
                {
                    var signature = new BlobBuilder();
                    // A type specification is a signature in itself, and types named within it
                    // come back to this method through CopyToken.
                    CopyType(reader, reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)handle).Signature), signature);
                    mapped = _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(signature));
                    break;
                }
            default:
                throw new NotSupportedException($"A type given as {handle.Kind}.");
        }

        _types[(reader, handle)] = mapped;
        return mapped;
    }

    /// <summary>
    /// Builds a type specification for the owner with its arguments. The signature has to say
    /// whether the generic type is a class or a value type, which a reference alone does not tell.
    /// </summary>
    private TypeSpecificationHandle Instance(MetadataReader reader, TypeDefinitionHandle owner, IReadOnlyList<TypeArgument> arguments)
    {
        var signature = new BlobBuilder();
        var generic = new BlobEncoder(signature).TypeSpecificationSignature()
            .GenericInstantiation(Type(reader, owner), arguments.Count, CompiledAssemblies.IsValueType(reader, owner));
        foreach (var argument in arguments)
            Encode(generic.AddArgument(), argument);
        return _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(signature));
    }

    /// <summary>
    /// Writes one argument into a signature, calling itself for array elements and for the
    /// arguments of generic arguments.
    /// </summary>
    private void Encode(SignatureTypeEncoder encoder, TypeArgument argument)
    {
        switch (argument)
        {
            case SharedArgument:
                // Stands for any reference type whose code is shared, and is given as a class in
                // an assembly referred to by name alone.
                encoder.Type(Named("System.Private.Canon", "System", "__Canon"), isValueType: false);
                break;
            case PrimitiveArgument primitive:
                encoder.PrimitiveType(primitive.Code);
                break;
            case ArrayArgument array:
                Encode(encoder.SZArray(), array.Element);
                break;
            // Must come before the general case, because a generic instance needs at least one
            // argument.
            case NamedArgument { Arguments.Count: 0 } named:
                encoder.Type(Type(named.Reader, named.Type), CompiledAssemblies.IsValueType(named.Reader, named.Type));
                break;
            case NamedArgument named:
                {
                    var generic = encoder.GenericInstantiation(Type(named.Reader, named.Type), named.Arguments.Count,
                        CompiledAssemblies.IsValueType(named.Reader, named.Type));
                    foreach (var inner in named.Arguments)
                        Encode(generic.AddArgument(), inner);
                    break;
                }
        }
    }

    // Copies a method's signature, with each type that it names referred to from this profile.
    private void CopySignature(MetadataReader reader, BlobReader source, BlobBuilder target) =>
        CopySignature(reader, ref source, target);

    /// <summary>
    /// Reads by reference because a function pointer holds a whole signature in the middle of
    /// another, and the outer copy must go on where the inner one stopped.
    /// </summary>
    private void CopySignature(MetadataReader reader, ref BlobReader source, BlobBuilder target)
    {
        var header = source.ReadSignatureHeader();
        target.WriteByte(header.RawValue);
        // The number of type parameters is present only when the header says generic. Reading it
        // otherwise would swallow the parameter count.
        if (header.IsGeneric)
            target.WriteCompressedInteger(source.ReadCompressedInteger());
        var count = source.ReadCompressedInteger();
        target.WriteCompressedInteger(count);
        // The return type comes before the parameters, so one more type than the count is copied:
        // 3 for a method with 2 parameters.
        for (var i = 0; i <= count; i++)
            CopyType(reader, ref source, target);
    }

    /// <summary>
    /// Takes the reader by value, for a blob that holds a single type and needs no position handed
    /// back.
    /// </summary>
    private void CopyType(MetadataReader reader, BlobReader source, BlobBuilder target) => CopyType(reader, ref source, target);

    /// <summary>
    /// Copies one type, however deeply nested, and leaves the source at the byte after it. A
    /// primitive such as int is its code byte alone, so it needs no case below.
    /// </summary>
    private void CopyType(MetadataReader reader, ref BlobReader source, BlobBuilder target)
    {
        var code = (SignatureTypeCode)source.ReadByte();
        target.WriteByte((byte)code);
        switch (code)
        {
            case SignatureTypeCode.Pointer or SignatureTypeCode.ByReference or SignatureTypeCode.SZArray or SignatureTypeCode.Pinned:
                CopyType(reader, ref source, target);
                break;
            case SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier:
                // The modifier's token comes first, then the type that it modifies, which may
                // carry further modifiers.
                CopyToken(reader, ref source, target);
                CopyType(reader, ref source, target);
                break;
            case (SignatureTypeCode)0x11 or (SignatureTypeCode)0x12: // a value type or a class, by token
                CopyToken(reader, ref source, target);
                break;
            case SignatureTypeCode.GenericTypeParameter or SignatureTypeCode.GenericMethodParameter:
                // A type parameter is given by its position, which holds in any assembly and is
                // copied unchanged.
                target.WriteCompressedInteger(source.ReadCompressedInteger());
                break;
            case SignatureTypeCode.GenericTypeInstance:
                {
                    // This byte says class or value type. The generic type's token, the number of
                    // arguments and the arguments themselves follow.
                    target.WriteByte(source.ReadByte());
                    CopyToken(reader, ref source, target);
                    var count = source.ReadCompressedInteger();
                    target.WriteCompressedInteger(count);
                    for (var i = 0; i < count; i++)
                        CopyType(reader, ref source, target);
                    break;
                }
            case SignatureTypeCode.Array:
                {
                    // The element type is followed by the rank, the sizes and the lower bounds,
                    // each of the last two with its own count. Rank 2 with no sizes and two lower
                    // bounds of 0 is copied as 2, 0, 2, 0, 0.
                    CopyType(reader, ref source, target);
                    target.WriteCompressedInteger(source.ReadCompressedInteger());
                    var sizes = source.ReadCompressedInteger();
                    target.WriteCompressedInteger(sizes);
                    for (var i = 0; i < sizes; i++)
                        target.WriteCompressedInteger(source.ReadCompressedInteger());
                    var bounds = source.ReadCompressedInteger();
                    target.WriteCompressedInteger(bounds);
                    // Lower bounds may be negative and have a signed encoding, unlike the sizes.
                    for (var i = 0; i < bounds; i++)
                        target.WriteCompressedSignedInteger(source.ReadCompressedSignedInteger());
                    break;
                }
            case SignatureTypeCode.FunctionPointer:
                CopySignature(reader, ref source, target);
                break;
            case SignatureTypeCode.Sentinel:
                // The marker before the extra arguments of a variable-argument call is not counted
                // as a parameter, so the type after it is copied in the same step.
                CopyType(reader, ref source, target);
                break;
        }
    }

    /// <summary>
    /// Translates the token and encodes it anew. Its length may change, which is why signatures
    /// cannot be copied as plain bytes: a type reference in row 5 is written as 21, in one byte,
    /// but row 40 as 161, which takes two.
    /// </summary>
    private void CopyToken(MetadataReader reader, ref BlobReader source, BlobBuilder target) =>
        target.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(Type(reader, source.ReadTypeHandle())));
}
