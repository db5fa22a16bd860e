using System.Collections;
using System.Reflection;
using VarnokLib.Serialization;
using VarnokLib.ServerShared;

namespace VarnokLib.SharedLogic;

/// <summary>A field of a definitions root that is filled from a named page.</summary>
public sealed record DefinitionPage(string Name, FieldInfo Field)
{
    /// <summary>The root's pages in declaration order. Maps are derived from pages, so they are left out.</summary>
    public static IEnumerable<DefinitionPage> Of(Type root) =>
        from field in root.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        let attribute = field.GetCustomAttribute<GooglePageRefAttribute>()
        where attribute is not null && !field.FieldType.IsAssignableTo(typeof(IDictionary))
        orderby field.MetadataToken
        select new DefinitionPage(attribute.PageName, field);

    /// <summary>Gives the root a new object in this field, fills it from the page's JSON and returns it.</summary>
    public object Fill(object root, string json)
    {
        var rows = Activator.CreateInstance(Field.FieldType)!;
        Field.SetValue(root, rows);
        DefsParser.PopulateObject(json, rows);
        return rows;
    }
}
