namespace Ferrowick.Figures;

/// <summary>Named measurements, taken in turns so that a change of load falls on all alike.</summary>
internal sealed class Measurements
{
    private readonly List<(string Prefix, Func<IReadOnlyDictionary<string, double>> Measure)> _measurements = [];

    public void Add(string name, Func<double> measure) =>
        _measurements.Add((name, () => new Dictionary<string, double> { [""] = measure() }));

    /// <summary>Adds a measurement that gives several figures, each named after the prefix and its own name.</summary>
    public void AddAll(string prefix, Func<IReadOnlyDictionary<string, double>> measure) =>
        _measurements.Add((prefix, measure));

    public Medians Medians(int turns)
    {
        var samples = new Dictionary<string, List<double>>();
        for (var turn = 0; turn < turns; turn++)
        {
            foreach (var (prefix, measure) in _measurements)
            {
                foreach (var (name, value) in measure())
                {
                    var key = name.Length == 0 ? prefix : $"{prefix} {name}";
                    (samples.TryGetValue(key, out var taken) ? taken : samples[key] = []).Add(value);
                }
            }
        }

        return new Medians(samples.ToDictionary(pair => pair.Key, pair => pair.Value.Order().ElementAt(turns / 2)));
    }
}
