using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tessel.Scenes;

namespace Tessel.Testing;

/// <summary>Finds fields that are declared never null and hold null, so that a test can name forgotten wiring.</summary>
public static class Wiring
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext _nullability = new();

    /// <summary>The unset fields that <paramref name="checks"/> picks, as "where: Class.field".</summary>
    public static IEnumerable<string> Unset(
        IEnumerable<(string Where, object Target)> found,
        Func<FieldInfo, bool> checks) =>
        from each in found
        from field in FieldsOf(each.Target.GetType())
        where checks(field) && IsNeverNull(field) && field.GetValue(each.Target) is null
        select $"{each.Where}: {field.DeclaringType!.Name}.{NameOf(field)}";

    /// <summary>The components of a tree that have woken and live, each named by its object's path.</summary>
    public static IEnumerable<(string Where, object Target)> Awake(SceneObject root) =>
        from found in root.SelfAndDescendants(includeInactive: true)
        from component in found.Components
        where component is { IsAwake: true, IsDestroyed: false }
        select (found.Transform.Path, (object)component);

    /// <summary>The components of everything in the scene that has woken, persistent objects included.</summary>
    public static IEnumerable<(string Where, object Target)> AwakeInScene() =>
        Scene.Roots.ToList().SelectMany(root => Awake(root.SceneObject));

    /// <summary>Each object that is not an engine object and can be reached from these through fields.</summary>
    /// <param name="follow">Which classes to look into; collections and delegates are always looked through.</param>
    public static IEnumerable<(string Where, object Target)> ReachableFrom(
        IEnumerable<(string Where, object Target)> starts,
        Func<Type, bool> follow)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Queue<(string Where, object Target)>(starts);
        while (waiting.TryDequeue(out var next))
        {
            foreach (var field in FieldsOf(next.Target.GetType()))
            {
                foreach (var value in Inside(field.GetValue(next.Target)))
                {
                    if (value is EngineObject || !follow(value.GetType()) || !seen.Add(value))
                        continue;
                    var where = $"{next.Where} {NameOf(field)}";
                    waiting.Enqueue((where, value));
                    yield return (where, value);
                }
            }
        }
    }

    /// <summary>Fails with one line for each unset field, and with the errors that they caused.</summary>
    public static void AssertNone(TestEngine engine, IEnumerable<string> unset, string what)
    {
        var lines = unset.ToList();
        if (lines.Count > 0)
            engine.Fail($"{what} ({lines.Count}):\n{string.Join('\n', lines)}");
    }

    /// <summary>Builds each template registered so far and shows its woken tree, then destroys it.</summary>
    public static void BuildEachTemplate(Action<string, SceneObject> inspect)
    {
        foreach (var path in Resources.Paths.Order(StringComparer.Ordinal).ToList())
        {
            if (Resources.Load<Template>(path) is not { } template)
                continue;
            var root = template.Create();
            inspect(path, root);
            root.Destroy();
        }
    }

    private static IEnumerable<object> Inside(object? value) => value switch
    {
        null or string or Type or Pointer => [],
        Delegate handlers => handlers.GetInvocationList().Select(handler => handler.Target).OfType<object>(),
        IDictionary map => map.Values.Cast<object?>().SelectMany(Inside),
        IEnumerable many when value is Array
            || value.GetType().Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true =>
            many.Cast<object?>().SelectMany(Inside),
        ValueType => [],
        _ => [value],
    };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field;
        }
    }

    private static bool IsNeverNull(FieldInfo field) =>
        !field.FieldType.IsValueType && _nullability.Create(field).WriteState == NullabilityState.NotNull;

    // An auto-property's field is named after the property.
    private static string NameOf(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.StartsWith('<')
            ? field.Name[1..field.Name.IndexOf('>')]
            : field.Name;
}
