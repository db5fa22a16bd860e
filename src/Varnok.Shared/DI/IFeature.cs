namespace TesselDI;

/// <summary>A set of services that registers itself in a container.</summary>
public interface IFeature
{
    void Visit(Container container);
}
