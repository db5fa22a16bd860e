using System.Reflection;
using VarnokLib.SharedLogic.Defs;

namespace VarnokLib.Localization;

/// <summary>The text fields of a localisation row, each named after its locale.</summary>
internal static class LocaleColumns
{
    /// <summary>In declaration order, which reflection by itself does not promise.</summary>
    public static FieldInfo[] All { get; } =
    [
        .. typeof(LocalizationDef).GetFields()
            .Where(column => column.FieldType == typeof(string) && column.Name != nameof(LocalizationDef.Id))
            .OrderBy(column => column.MetadataToken),
    ];
}
