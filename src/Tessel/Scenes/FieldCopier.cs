/*
 * Copies instance fields by reflection onto an object that already exists, following what they
 * hold. CopyFields passes each value through CopyValue, which shares it, redirects it or builds a
 * copy, and objects copied by field come back through CopyFields. The map of counterparts lasts as
 * long as the copier, so objects that the caller makes must be paired before any fields that refer
 * to them are copied.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tessel.Routines;

namespace Tessel.Scenes;

/// <summary>Carries the fields of an object over to its freshly constructed copy.</summary>
/// <remarks>
/// Values, arrays, lists, dictionaries and classes marked <see cref="SerializableAttribute"/> are copied. References
/// to copied objects are redirected; other references are shared. The copy keeps what its constructor gave to
/// delegates (it subscribes for itself when it wakes), routines, fields marked <see cref="NotCopiedAttribute"/> and
/// read-only fields that hold a helper of its own.
/// </remarks>
/// <param name="copiesPlainObjects">Whether the application's own classes are copied even without the mark.</param>
internal sealed class FieldCopier(bool copiesPlainObjects)
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);

    public void Pair(object original, object copy) => _counterparts[original] = copy;

    /// <summary>
    /// Throws KeyNotFoundException for an object that was never paired.
    /// </summary>
    public T CounterpartOf<T>(T original) where T : class => (T)_counterparts[original];

    public void CopyFields(object original, object copy)
    {
        Pair(original, copy);
        foreach (var field in FieldsByType.GetOrAdd(original.GetType(), FindFields))
        {
            var value = field.GetValue(original);
            // Skipped on components only; in a data asset or plain object a delegate is shared by
            // CopyValue.
            if (value is Delegate or Routine && original is Component)
                continue;

            var copied = CopyValue(value);
            // A component's read-only field keeps the constructor's object when the value would
            // only be shared, such as a HashSet. Strings and values are exempt: a read-only int
            // comes back as the same box, yet must be carried over.
            var isOwnHelper = field.IsInitOnly && ReferenceEquals(copied, value) && value is not (string or ValueType)
                && original is Component;
            if (!isOwnHelper)
                field.SetValue(copy, copied);
        }
    }

    private static FieldInfo[] FindFields(Type type)
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        // Walks up the base types because reflection leaves out their private fields, and stops at
        // Component or DataAsset so that engine state such as IsDestroyed is not carried over.
        return type == typeof(Component) || type == typeof(DataAsset) || type.BaseType is null
            ? []
            :
            [
                .. FindFields(type.BaseType),
                .. type.GetFields(declared).Where(static field => !field.IsDefined(typeof(NotCopiedAttribute))),
            ];
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        // Asked before the type, so that cycles end, an object reached twice is copied once, and a
        // paired component is redirected instead of shared.
        if (_counterparts.TryGetValue(value, out var counterpart))
            return counterpart;

        var type = value.GetType();
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return value switch
        {
            string or Delegate or EngineObject or Enum => value,
            Array array => CopyArray(array),
            IList list when definition == typeof(List<>) => CopyList(list),
            IDictionary dictionary when definition == typeof(Dictionary<,>) => CopyDictionary(dictionary),
            _ when IsCopiedByField(type) => CopyObject(value),
            _ => value,
        };
    }

    private bool IsCopiedByField(Type type)
    {
        // Value tuples live in System, so without this the references in them would not be
        // redirected.
        if (type.IsAssignableTo(typeof(ITuple)))
            return true;
        if (type.Namespace?.Split('.')[0] is nameof(System) or nameof(SkiaSharp))
            return false;

        return type.IsValueType
            || type.IsDefined(typeof(SerializableAttribute), inherit: false)
            || (copiesPlainObjects && type.Assembly != typeof(FieldCopier).Assembly);
    }

    private object CopyObject(object original)
    {
        // No constructor runs, so fields marked NotCopied stay null or zero here.
        var copy = RuntimeHelpers.GetUninitializedObject(original.GetType());
        CopyFields(original, copy);
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        Pair(original, copy);
        // Clone is shallow: primitives are done, while arrays of higher rank go on sharing their
        // elements.
        if (copy.Rank == 1 && !copy.GetType().GetElementType()!.IsPrimitive)
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(copy.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        Pair(original, copy);
        foreach (var item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var type = original.GetType();
        // Keeps lookups alike, for instance when keys ignore case.
        var comparer = type.GetProperty(nameof(Dictionary<,>.Comparer))!.GetValue(original);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        Pair(original, copy);
        foreach (DictionaryEntry entry in original)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }
}
