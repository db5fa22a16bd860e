namespace Ferrowick.Game.Tests.Faults;

/// <summary>How often each thing happened, which shows that a scenario that passed was not an idle one.</summary>
/// <param name="counts">The plain form, in which a tally can leave a fresh process.</param>
internal sealed class Tally(SortedDictionary<string, int> counts)
{
    public Tally() : this(new(StringComparer.Ordinal))
    {
    }

    public SortedDictionary<string, int> Counts => counts;

    public int this[string what] => counts.GetValueOrDefault(what);

    public void Add(string what, int times = 1)
    {
        lock (counts)
            counts[what] = this[what] + times;
    }

    public void Add(Tally other)
    {
        foreach (var (what, times) in other.Counts)
            Add(what, times);
    }

    public override string ToString() =>
        string.Join(Environment.NewLine, counts.Select(count => $"{count.Value,10}  {count.Key}"));
}
