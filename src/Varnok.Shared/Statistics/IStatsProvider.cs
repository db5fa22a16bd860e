namespace ServerShared.Sources.Statistics;

/// <summary>Something that can be asked, from a worker thread, for its current figures.</summary>
public interface IStatsProvider<out T>
{
    T GetStats();
}
