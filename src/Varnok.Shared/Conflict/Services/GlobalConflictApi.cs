namespace ServerShared.GlobalConflict;

/// <summary>The services of a team event. A subclass supplies them and decides how calls reach the server.</summary>
public abstract class GlobalConflictApi
{
    public IConflictsSchedule? ConflictsScheduleApi { get; protected set; }
    public IPlayers? PlayersApi { get; protected set; }
    public IDonationStage? DonationApi { get; protected set; }
    public IBattle? BattleApi { get; protected set; }
    public ILeaderboards? LeaderboardsApi { get; protected set; }
    public IConflictResults? ConflictResultsApi { get; protected set; }
    public IPointOfInterest? PointOfInterestApi { get; protected set; }
    public IDebug? DebugApi { get; protected set; }
}
