namespace ServerShared.Sources.Statistics;

/// <summary>How the samples of a time window are spread; all zero when there are none.</summary>
public readonly record struct PeriodicAverageSnapshot(
    long Min, long Max, long Med, long Perc75, long Perc90, long Perc95, long Count);
