namespace TesselDI;

/// <summary>A feature that consists of one ready-made service.</summary>
public sealed class Feature<T>(T feature) : IFeature
{
    private readonly T _feature = feature;

    public void Visit(Container container) => container.RegisterInstance(_feature);
}
