/*
 * Tests the way from the JIT's list of compiled methods to a profile file. JitName reads the
 * listed text, StartProfile writes the names out as a managed assembly, and CompiledAssemblies
 * finds the platform calls in method bodies. The written profile is read back through its
 * metadata: the method AssemblyDictionary loads a key and a token for each group, and the group's
 * own body loads the tokens of the listed methods. Listed serves both levels, and Describe turns a
 * method token into text by way of TypeNames. Shelf, Slot and Clock are the subjects, so a change
 * to their signatures or calls changes the expected texts.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Ferrowick.Figures.Profiles;
using Tessel.Testing;

namespace Ferrowick.Figures.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// The rows put separators inside names. Commas within nested brackets split nothing, so
    /// Dictionary`2[int,System.__Canon] is one parameter and the second row counts 2. In the last
    /// row &lt;T&gt; is part of an explicitly implemented interface's name and gives no method
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("Tessel.UI.Control:Update():this", "Tessel.UI.Control", "", "Update", "", 0)]
    [InlineData("Ns.Outer`1+Inner[System.__Canon]:Get[int](System.String,System.Collections.Generic.Dictionary`2[int,System.__Canon]):this",
        "Ns.Outer`1+Inner", "System.__Canon", "Get", "int", 2)]
    [InlineData("Ns.Pair`2[System.Collections.Generic.KeyValuePair`2[int,byte],double]:<Run>b__3_0(int[],byref)",
        "Ns.Pair`2", "System.Collections.Generic.KeyValuePair`2[int,byte]|double", "<Run>b__3_0", "", 2)]
    [InlineData("Ns.List`1[int]:System.Collections.Generic.IEnumerable<T>.GetEnumerator():this",
        "Ns.List`1", "int", "System.Collections.Generic.IEnumerable<T>.GetEnumerator", "", 0)]
    public void Names_are_read_as_the_compiler_writes_them(
        string text, string type, string typeArguments, string method, string methodArguments, int parameters)
    {
        var name = JitName.Parse(text)!;

        Assert.Equal(type, name.TypeName);
        // Joined by a bar, since an argument such as KeyValuePair`2[int,byte] has commas of its
        // own. An empty expectation stands for no arguments.
        Assert.Equal(typeArguments, string.Join('|', name.TypeArguments));
        Assert.Equal(method, name.MethodName);
        Assert.Equal(methodArguments, string.Join('|', name.MethodArguments));
        Assert.Equal(parameters, name.ParameterCount);
    }

    [Fact]
    public void A_list_cut_short_keeps_its_whole_lines_once_each()
    {
        // The first two lines name the same method and must give one A. The third ends before its
        // bracketed part, so it counts as cut short and gives nothing.
        string[] lines =
        [
            "   1: JIT compiled Ns.T:A():this [Tier0, IL size=7, code size=20]",
            "   2: JIT compiled Ns.T:A():this [Tier0, IL size=7, code size=20]",
            "   3: JIT compiled Ns.T:B(int)",
        ];

        Assert.Equal(["A"], JitName.ReadList(lines).Select(name => name.MethodName));
    }

    [Fact]
    public void The_profile_refers_to_each_method_on_its_instance_with_its_own_signature()
    {
        using var folder = new TempFolder();
        var profile = Path.Combine(folder.Path, "test.mibc");
        var here = typeof(Shelf<>).Namespace;
        // The last entry is a method of the platform itself and must leave no group behind, which
        // the single group asserted below confirms.
        string[] compiled =
        [
            $"{here}.Shelf`1[int]:Take(int,byref):this",
            $"{here}.Shelf`1[System.__Canon]:Pick[{here}.Slot](System.__Canon,{here}.Slot)",
            $"{here}.Shelf`1+Rack[double]:Count(System.Collections.Generic.List`1[double]):this",
            "System.String:Concat(System.String,System.String)",
        ];

        // OfType drops the null of a text that could not be parsed, so such a failure shows up
        // below as a missing line.
        StartProfile.Write(compiled.Select(JitName.Parse).OfType<JitName>(), AppContext.BaseDirectory, profile);

        using var file = new PEReader(File.OpenRead(profile));
        var reader = file.GetMetadataReader();
        var group = Assert.Single(Listed(file, reader, "AssemblyDictionary"));
        Assert.Equal("Ferrowick.Figures.Tests;", group.Key);
        // Signatures keep the type's own parameter: Take on Shelf`1<int32> returns !0, not int32.
        // Ordinal sorting makes the order of writing irrelevant and puts '+' before '<', and '_'
        // before 'i'.
        Assert.Equal(
            $"""
            {here}.Shelf`1+Rack<float64>::Count(List`1<!0>) -> int32
            {here}.Shelf`1<__Canon>::Pick<{here}.Slot>(!0, !!0) -> !!0
            {here}.Shelf`1<int32>::Take(int32, !0[]&) -> !0
            """,
            string.Join("\n", Listed(file, reader, group.Token).Select(entry => Describe(reader, entry.Token)).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_profile_names_the_platform_calls_of_its_methods_in_their_own_assemblies()
    {
        using var folder = new TempFolder();
        var profile = Path.Combine(folder.Path, "test.mibc");

        // Only Now is passed in. The profile must add time, once although Now calls it twice, and
        // SDL_GetTicks under the key of another assembly.
        StartProfile.Write([JitName.Parse($"{typeof(Clock).FullName}:Now(int)")!], AppContext.BaseDirectory, profile);

        using var file = new PEReader(File.OpenRead(profile));
        var reader = file.GetMetadataReader();
        var groups = Listed(file, reader, "AssemblyDictionary");
        // Single throws when a key is missing or repeated. The entries are not sorted here, so the
        // expected text also fixes their order.
        string Group(string key) => string.Join("\n", Listed(file, reader, groups.Single(group => group.Key == key).Token)
            .Select(entry => Describe(reader, entry.Token)));
        Assert.Equal(
            """
            Ferrowick.Figures.Tests.Clock::Now(int32) -> Int64
            Ferrowick.Figures.Tests.Clock::time(IntPtr) -> Int64
            """,
            Group("Ferrowick.Figures.Tests;"));
        Assert.Equal("SDL.SDL3::SDL_GetTicks() -> UInt64", Group("SDL3-CS;"));
    }

    [Fact]
    public void Every_method_body_beside_the_tests_is_read_from_instruction_to_instruction()
    {
        var paths = Directory.GetFiles(AppContext.BaseDirectory, "*.dll");
        using var assemblies = new CompiledAssemblies(paths, []);
        var calls = 0;
        foreach (var path in paths)
        {
            using var file = new PEReader(File.OpenRead(path));
            // Native libraries have no metadata, and a module without an assembly manifest is
            // passed over too.
            if (!file.HasMetadata || file.GetMetadataReader() is not { IsAssembly: true } own)
                continue;
            foreach (var type in own.TypeDefinitions)
            {
                // Count runs through all the calls found in each body, so a failure while reading
                // surfaces here as an exception. The sum itself matters only in being more than
                // zero.
                foreach (var (reader, handle) in assemblies.Compiled(CompiledAssemblies.FullName(own, type)))
                    calls += reader.GetTypeDefinition(handle).GetMethods().Sum(method => assemblies.PlatformCalls(reader, method).Count());
            }
        }

        // Keeps the test from passing when no body was read or no call was recognised.
        Assert.NotEqual(0, calls);
    }

    // The pairs that a profile method loads: a key, if it loads one, and a token.
    private static List<(string? Key, EntityHandle Token)> Listed(PEReader file, MetadataReader reader, string method) =>
        Listed(file, reader, reader.MethodDefinitions.Single(m => reader.GetString(reader.GetMethodDefinition(m).Name) == method));

    /// <summary>
    /// Pairs each ldtoken with the ldstr before it. Only these two instructions have their operands
    /// consumed, so every other one in the body must be a single byte without an operand; otherwise
    /// operand bytes would be taken for instructions.
    /// </summary>
    private static List<(string? Key, EntityHandle Token)> Listed(PEReader file, MetadataReader reader, EntityHandle method)
    {
        var body = file.GetMethodBody(reader.GetMethodDefinition((MethodDefinitionHandle)method).RelativeVirtualAddress).GetILReader();
        var entries = new List<(string?, EntityHandle)>();
        string? key = null;
        while (body.RemainingBytes > 0)
        {
            switch ((ILOpCode)body.ReadByte())
            {
                case ILOpCode.Ldstr:
                    // The top byte of a string token is its kind, and the rest is the offset in
                    // the heap: 0x70000001 becomes 1.
                    key = reader.GetUserString(MetadataTokens.UserStringHandle(body.ReadInt32() & 0xFFFFFF));
                    break;
                case ILOpCode.Ldtoken:
                    entries.Add((key, MetadataTokens.EntityHandle(body.ReadInt32())));
                    // A key serves one token only; a following token without its own ldstr gets
                    // null.
                    key = null;
                    break;
            }
        }

        return entries;
    }

    /// <summary>
    /// Accepts a method specification or a member reference; another kind of token fails at the
    /// cast. A specification, as for Pick, supplies the method's type arguments and then leads to
    /// the member reference that holds the owner, name and signature.
    /// </summary>
    private static string Describe(MetadataReader reader, EntityHandle token)
    {
        var names = new TypeNames(reader);
        var instance = "";
        if (token.Kind == HandleKind.MethodSpecification)
        {
            var generic = reader.GetMethodSpecification((MethodSpecificationHandle)token);
            instance = "<" + string.Join(", ", generic.DecodeSignature(names, null)) + ">";
            token = generic.Method;
        }

        var member = reader.GetMemberReference((MemberReferenceHandle)token);
        // An instance of a generic type, such as Shelf`1<int32>, is a type specification; a plain
        // type such as Clock is a reference.
        var owner = member.Parent.Kind == HandleKind.TypeSpecification
            ? reader.GetTypeSpecification((TypeSpecificationHandle)member.Parent).DecodeSignature(names, null)
            : names.GetTypeFromReference(reader, (TypeReferenceHandle)member.Parent, 0);
        var signature = member.DecodeMethodSignature(names, null);
        return $"{owner}::{reader.GetString(member.Name)}{instance}({string.Join(", ", signature.ParameterTypes)}) -> {signature.ReturnType}";
    }

    private sealed class TypeNames(MetadataReader profile) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// A nested type is found through its enclosing type, giving Shelf`1+Rack. Namespaces that
        /// start with System are left out, so List`1 stands alone, while others are kept.
        /// </summary>
        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var type = profile.GetTypeReference(handle);
            var scope = type.ResolutionScope.Kind == HandleKind.TypeReference
                ? GetTypeFromReference(reader, (TypeReferenceHandle)type.ResolutionScope, 0) + "+"
                : type.Namespace.IsNil || profile.GetString(type.Namespace) is not { Length: > 0 } space || space.StartsWith("System", StringComparison.Ordinal)
                    ? ""
                    : space + ".";
            return scope + profile.GetString(type.Name);
        }

        /// <summary>
        /// Other primitives print their enumeration names, hence Int64 and IntPtr in the expected
        /// texts.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode switch
        {
            PrimitiveTypeCode.Int32 => "int32",
            PrimitiveTypeCode.Double => "float64",
            _ => typeCode.ToString(),
        };

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}<{string.Join(", ", typeArguments)}>";

        /// <summary>
        /// One mark is a parameter of the type and two are one of the method, by position; the
        /// context, passed as null, is not needed.
        /// </summary>
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";
        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";
        public string GetSZArrayType(string elementType) => elementType + "[]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetPointerType(string elementType) => elementType + "*";
        /// <summary>
        /// The rank is not shown, so arrays of two and three dimensions would read alike.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";
        public string GetPinnedType(string elementType) => elementType;
        public string GetFunctionPointerType(MethodSignature<string> signature) => "method";
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
        /// <summary>
        /// This fixed word and the one below appear in no expected text, so a signature that used
        /// them would fail the comparison.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => "definition";
        public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => "constructed";
    }
}

/// <summary>A generic type, with a generic method and a nested type, whose methods a profile lists.</summary>
public sealed class Shelf<T>
{
    public T Take(int index, ref T[] items) => items[index];

    public static TItem Pick<TItem>(T owner, TItem item) => item;

    /// <summary>
    /// In metadata a nested type repeats the parameters of its enclosing type, so T is Rack's own
    /// !0.
    /// </summary>
    public sealed class Rack
    {
        public int Count(List<T> items) => items.Count;
    }
}

/// <summary>
/// A value type, because generic code over one is compiled for that very type and listed by its
/// name, where reference types share System.__Canon.
/// </summary>
public struct Slot;

/// <summary>Reads the time by platform calls, of its own and of another assembly, behind a switch.</summary>
public static class Clock
{
    /// <summary>
    /// The tests read this body and do not run it. Its adjacent cases can compile to a jump table
    /// of variable length, which has to be stepped over to reach the calls behind it.
    /// </summary>
    public static long Now(int source) => source switch
    {
        0 => time(0),
        1 => (long)SDL.SDL3.SDL_GetTicks() / 1000,
        2 => time(0) + 1,
        _ => 0,
    };

    [DllImport("libc")]
    private static extern long time(nint zero);
}
