namespace VarnokLib.SaveSystem.SQLiteStorage;

/// <summary>Marks the property by which the rows of a <see cref="Table{TRow}"/> are found and ordered.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class PrimaryKeyAttribute : Attribute;
