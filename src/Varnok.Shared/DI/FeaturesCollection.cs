namespace TesselDI;

/// <summary>Several features, visited in the order they were added.</summary>
public sealed class FeaturesCollection : IFeature
{
    private readonly List<IFeature> _features = [];

    public void AddFeature(IFeature feature) => _features.Add(feature);

    public void Visit(Container container)
    {
        foreach (var feature in _features)
            feature.Visit(container);
    }
}
