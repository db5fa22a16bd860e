using System.Reflection;
using System.Runtime.Loader;

namespace Tessel.Testing.Isolation;

/// <summary>Loads the solution's assemblies anew, which gives them new static state. Libraries stay shared.</summary>
/// <remarks>
/// It is not collectible: code in a collectible context is fully optimised before its first call, which costs a test
/// more than the memory is worth.
/// </remarks>
internal sealed class FreshContext() : AssemblyLoadContext("Fresh static state")
{
    private static readonly string[] OwnFamilies = ["Tessel", "Varnok", "Ferrowick"];

    /// <summary>The type of the same name in this context.</summary>
    public Type Translate(Type type) =>
        Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

    public MethodInfo Translate(MethodInfo method)
    {
        var twin = Translate(method.DeclaringType!).GetMethods(
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly).Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsConstructedGenericMethod
            ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Translate)])
            : twin;
    }

    public bool CanTranslate(object? value) =>
        value is null or Enum or Type or Array || Translate(value.GetType()) == value.GetType();

    /// <summary>The value as code in this context can take it.</summary>
    public object? TranslateValue(object? value) => value switch
    {
        Type type => Translate(type),
        Enum => Enum.Parse(Translate(value.GetType()), value.ToString()!),
        Array array when Translate(array.GetType()) != array.GetType() || array is object[] => TranslateArray(array),
        _ when CanTranslate(value) => value,
        _ => throw new NotSupportedException(
            $"A {value!.GetType().Name} cannot be handed to fresh static state. Pass plain values and build it there."),
    };

    protected override Assembly? Load(AssemblyName assemblyName) =>
        OwnFamilies.Contains(assemblyName.Name?.Split('.')[0])
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;

    private Array TranslateArray(Array array)
    {
        var twin = Array.CreateInstanceFromArrayType(Translate(array.GetType()), array.Length);
        for (var i = 0; i < array.Length; i++)
            twin.SetValue(TranslateValue(array.GetValue(i)), i);
        return twin;
    }
}
