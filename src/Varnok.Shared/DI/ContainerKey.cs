namespace TesselDI;

/// <summary>The key of one registration; a null name is the type's default registration.</summary>
public readonly record struct ContainerKey(Type Type, string? Name)
{
    public override int GetHashCode() => ((Type?.GetHashCode() ?? 0) * 397) ^ (Name?.GetHashCode() ?? 0);
}
