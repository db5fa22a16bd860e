namespace TesselDI;

/// <summary>Marks a non-public instance field that the container fills by its type and an optional name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DependencyAttribute : Attribute
{
    public DependencyAttribute()
    {
    }

    public DependencyAttribute(string name) => Name = name;

    public string? Name { get; }
}
