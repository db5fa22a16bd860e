using System.Collections.Concurrent;
using System.Reflection;

namespace TesselDI;

/// <summary>Finds each type's dependency fields once; safe to use from several threads.</summary>
internal sealed class TypesCache
{
    private readonly ConcurrentDictionary<Type, CachedType> _cache = new();

    public CachedType GetFromCache(Type type) => _cache.GetOrAdd(type, Inspect);

    // Reflection promises no order, and the order of injection decides which singleton is made first.
    private static CachedType Inspect(Type type) => new(
    [
        .. from field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
           let attribute = field.GetCustomAttribute<DependencyAttribute>()
           where attribute is not null
           orderby InheritanceDepth(field.DeclaringType) descending, field.MetadataToken
           select new CachedDependency(field, attribute),
    ]);

    private static int InheritanceDepth(Type? type) => type is null ? 0 : 1 + InheritanceDepth(type.BaseType);
}

/// <summary>A type's dependency fields in the order they are filled.</summary>
internal sealed record CachedType(CachedDependency[] Dependencies);

/// <summary>One dependency field with its mark.</summary>
internal readonly record struct CachedDependency(FieldInfo Field, DependencyAttribute Attribute);
