/*
 * Builds a filled instance of a record type by reflection, guided by the member names in its
 * Layouts row. Of walks those names and asks Value for something derived from each member's type
 * and place; Value calls CollectionOfOne for arrays and generic types and goes back to Of for
 * nested records. ValuesIn walks the same names to read a record back, so its results come in the
 * same order as the values were set. A type that reaches Of without a row makes the lookup throw.
 */
using System.Collections;
using System.Reflection;

namespace Varnok.Shared.Tests.Records;

/// <summary>Fills the records of <see cref="Layouts"/> with values that tell their members apart.</summary>
internal static class Samples
{
    /// <summary>A record whose n-th listed member holds the n-th value of its type.</summary>
    public static object Of(Type record)
    {
        // Needs a parameterless constructor or a struct. The variable is an object, so a struct
        // stays in one box and the reflection calls below change that box, not a copy.
        var sample = Activator.CreateInstance(record)!;
        // Starts at 1, so that the first number differs from the default 0 and the first letter is
        // 'a'.
        var place = 1;
        foreach (var member in MembersOf(record))
        {
            if (member is FieldInfo field)
                field.SetValue(sample, Value(field.FieldType, place++));
            else if (member is PropertyInfo property)
                property.SetValue(sample, Value(property.PropertyType, place++));
        }

        return sample;
    }

    /// <summary>
    /// The sequence is lazy: members are read when it is enumerated, not when this method is
    /// called.
    /// </summary>
    public static IEnumerable<object?> ValuesIn(object record) =>
        MembersOf(record.GetType())
            .Select(member =>
                member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)member).GetValue(record));

    /// <summary>
    /// Single rejects a name that matches no public member or several. The row of an empty record
    /// has "" as its names, and RemoveEmptyEntries turns that into no members instead of one
    /// nameless one.
    /// </summary>
    private static IEnumerable<MemberInfo> MembersOf(Type record) =>
        Layouts.All.Single(layout => layout.Record == record).Members
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => record.GetMember(name).Single());

    /// <summary>
    /// The order of the arms matters. GetTypeCode reports an enum as its underlying integer, so
    /// enums are caught first, and byte[] is caught before other arrays because it is a single
    /// binary value. The large offsets force the full-width encodings: place 3 gives ce80000003 for
    /// a uint and cf0000000100000003 for a long, while an int stays the single byte 03. Decimals
    /// carry a half, so place 4 gives 4.5.
    /// </summary>
    private static object Value(Type type, int place) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, place),
        TypeCode.Boolean => true,
        TypeCode.Int32 => place,
        TypeCode.UInt32 => 0x8000_0000 + (uint)place,
        TypeCode.Int64 => 0x1_0000_0000 + place,
        TypeCode.Single => (float)place,
        TypeCode.Double => (double)place,
        TypeCode.Decimal => place + 0.5m,
        TypeCode.String => $"{(char)('a' + place - 1)}",
        TypeCode.DateTime => DateTime.UnixEpoch.AddSeconds(place),
        _ when type == typeof(TimeSpan) => new TimeSpan(place),
        _ when type == typeof(Guid) => new Guid($"ABCDEF{place:X2}-0000-0000-0000-000000000000"),
        _ when type == typeof(byte[]) => new[] { (byte)place },
        _ when type.IsArray || type.IsGenericType => CollectionOfOne(type, place),
        _ => Of(type),
    };

    /// <summary>
    /// Fills a collection with one element made from the collection's own place: a dictionary from
    /// string to byte[] in place 3 becomes 'c' with the byte 3, written 81a1'c'c40103.
    /// </summary>
    private static object CollectionOfOne(Type type, int place)
    {
        // The argument 1 is the length of an array but only the capacity of a list or dictionary,
        // which therefore still needs an Add.
        var collection = Activator.CreateInstance(type, 1)!;
        // Arrays also implement IList, but their Add throws, so they must be recognised first.
        // Whatever is neither an array nor a list has to be a dictionary with string keys.
        if (collection is Array array)
            array.SetValue(Value(type.GetElementType()!, place), 0);
        else if (collection is IList list)
            list.Add(Value(type.GenericTypeArguments[0], place));
        else
            ((IDictionary)collection).Add(Value(typeof(string), place), Value(type.GenericTypeArguments[1], place));
        return collection;
    }
}
