namespace ServerShared.Sources.Statistics;

/// <summary>Prints measurements to the standard output.</summary>
public sealed class ConsoleStatsClient : StatsClient
{
    public override void SendStat(string counter, object value, long ts) =>
        Console.WriteLine($"'{counter}': '{value}' ({ts})");
}
