using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tessel.Scenes;

namespace Tessel.Testing;

/// <summary>Finds fields that are declared never null and hold null, so that a test can name forgotten wiring.</summary>
/// <remarks>Each unset field is named as "where: Class.field".</remarks>
public static class Wiring
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext _nullability = new();

    /// <summary>The unset fields of these objects that have no <typeparamref name="TInjected"/> mark.</summary>
    public static IEnumerable<string> UnsetReferences<TInjected>(IEnumerable<(string Where, object Target)> found)
        where TInjected : Attribute =>
        Unset(found, field => !field.IsDefined(typeof(TInjected)));

    /// <summary>
    /// The unset fields with the <typeparamref name="TInjected"/> mark, of these objects and of all that they lead
    /// to in the code which uses the mark.
    /// </summary>
    public static IEnumerable<string> UnsetInjected<TInjected>(IEnumerable<(string Where, object Target)> found)
        where TInjected : Attribute
    {
        var starts = found.ToList();
        var reached = ReachableFrom(starts, CodeThatUses(typeof(TInjected).Assembly));
        return Unset(starts.Concat(reached), field => field.IsDefined(typeof(TInjected)));
    }

    /// <summary>The components of a tree that have woken and live, each named by its object's path.</summary>
    public static IEnumerable<(string Where, object Target)> Awake(SceneObject root) =>
        from found in root.SelfAndDescendants(includeInactive: true)
        from component in found.Components
        where component is { IsAwake: true, IsDestroyed: false }
        select (found.Transform.Path, (object)component);

    /// <summary>The components of everything in the scene that has woken, persistent objects included.</summary>
    public static IEnumerable<(string Where, object Target)> AwakeInScene() =>
        Scene.Roots.ToList().SelectMany(root => Awake(root.SceneObject));

    /// <summary>
    /// Builds each template registered so far, and each that a component of the scene or of a built tree holds,
    /// registered or not, and shows its woken tree, then destroys it.
    /// </summary>
    /// <remarks>
    /// A held template is built under the object of the component that holds it, as that component would, and is named
    /// by the path of fields that leads to it.
    /// </remarks>
    public static void BuildEachTemplate(Action<string, SceneObject> inspect)
    {
        var built = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        foreach (var holder in AwakeInScene().ToList())
            BuildHeldBy(holder, built, inspect);
        foreach (var path in Resources.Paths.Order(StringComparer.Ordinal).ToList())
        {
            if (Resources.Load<Template>(path) is { } template)
                Build(path, template, parent: null, built, inspect);
        }
    }

    private static void Build(
        string where, Template template, Transform? parent, HashSet<Template> built, Action<string, SceneObject> inspect)
    {
        if (!built.Add(template))
            return;

        var root = template.Create(parent);
        var holders = Awake(root).ToList();
        inspect(where, root);
        foreach (var holder in holders)
            BuildHeldBy(($"{where} {holder.Where}", holder.Target), built, inspect);
        root.Destroy();
    }

    private static void BuildHeldBy(
        (string Where, object Target) holder, HashSet<Template> built, Action<string, SceneObject> inspect)
    {
        var parent = ((Component)holder.Target).SceneObject.Transform;
        foreach (var (where, template) in TemplatesHeldBy([holder]).ToList())
            Build(where, template, parent, built, inspect);
    }

    /// <summary>The templates that these objects hold, directly or through objects of code that uses the engine.</summary>
    private static IEnumerable<(string Where, Template Template)> TemplatesHeldBy(
        IEnumerable<(string Where, object Target)> found)
    {
        return from reached in ReachableFrom(found, CodeThatUses(typeof(Template).Assembly))
               where reached.Target is Template
               select (reached.Where, (Template)reached.Target);
    }

    /// <summary>Fails with one line for each unset field, and with the errors that they caused.</summary>
    public static void AssertNone(TestEngine engine, IEnumerable<string> unset, string what)
    {
        var lines = unset.ToList();
        if (lines.Count > 0)
            engine.Fail($"{what} ({lines.Count}):\n{string.Join('\n', lines)}");
    }

    private static IEnumerable<string> Unset(
        IEnumerable<(string Where, object Target)> found,
        Func<FieldInfo, bool> checks) =>
        from each in found
        from field in FieldsOf(each.Target.GetType())
        where checks(field) && IsNeverNull(field) && field.GetValue(each.Target) is null
        select $"{each.Where}: {field.DeclaringType!.Name}.{NameOf(field)}";

    /// <summary>Whether a type belongs to this assembly or to one that refers to it.</summary>
    private static Func<Type, bool> CodeThatUses(Assembly used)
    {
        var uses = new Dictionary<Assembly, bool> { [used] = true };
        return type => uses.TryGetValue(type.Assembly, out var answer)
            ? answer
            : uses[type.Assembly] = type.Assembly.GetReferencedAssemblies()
                .Any(name => name.Name == used.GetName().Name);
    }

    // Engine objects are left to the scene walk, which knows which of them have woken.
    private static IEnumerable<(string Where, object Target)> ReachableFrom(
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

    // What a field's value leads to: collections and delegates are looked through.
    private static IEnumerable<object> Inside(object? value) => value switch
    {
        null or string or Type or Pointer or ValueType => [],
        Delegate handlers => handlers.GetInvocationList().Select(handler => handler.Target).OfType<object>(),
        IDictionary map => map.Values.Cast<object?>().SelectMany(Inside),
        IEnumerable many when value is Array
            || value.GetType().Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true =>
            many.Cast<object?>().SelectMany(Inside),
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
