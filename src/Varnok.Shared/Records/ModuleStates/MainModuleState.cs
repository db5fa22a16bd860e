using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The player's energy, best scores and ad removal.</summary>
[MessagePackObject]
public class MainModuleState
{
    [Key(0)] public int Energy;
    [Key(1)] public int GlobalScore;
    [Key(2)] public int DailyScore;

    /// <summary>The season that the daily and best-crafter scores belong to.</summary>
    [Key(3)] public int DailySeason;

    [Key(4)] public bool AdsDisabled;
    [Key(5)] public string? Name;

    /// <summary>When the energy is full again, in UTC ticks.</summary>
    [Key(6)] public long EnergyFullyRegainedTimestamp;

    [Key(7)] public int BestCrafterScore;
}
