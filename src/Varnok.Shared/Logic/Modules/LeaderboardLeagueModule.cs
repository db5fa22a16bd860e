using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The player's honor points and the league to which a number of points belongs.</summary>
public class LeaderboardLeagueModule : SharedLogicModule<LeaderboardLeagueState>
{
    private static readonly List<LeaderboardLeague> _noLeagues = [];

    // Null for rules whose definitions have no league table.
    [Dependency] private List<LeaderboardLeague>? _leagues = null;

    public LeaderboardLeagueModule(Container container) : base(container)
    {
        OnHonorPointsChanged = new(ScheduledActionCaller);
        OnRevenueReceived = new(ScheduledActionCaller);
    }

    public ScheduledAction OnHonorPointsChanged { get; }

    /// <summary>Names the league that was left, in either direction.</summary>
    public ScheduledAction<LeaderboardLeague> OnRevenueReceived { get; }

    public int HonorPoints => State.HonorPoints;

    private List<LeaderboardLeague> Leagues => _leagues ?? _noLeagues;

    public LeaderboardLeague League => GetLeague(HonorPoints);

    /// <summary>The way through the current league; it exceeds 1 beyond the last league's threshold.</summary>
    public float NormalizedProgress
    {
        get
        {
            var league = League;
            var min = GetMinHonorPointsForLeague(league);
            return (HonorPoints - min) / (GetMaxHonorPointForLeague(league) - min);
        }
    }

    /// <summary>The first league whose threshold lies above the points, or else the last.</summary>
    /// <exception cref="InvalidOperationException">The league table is empty.</exception>
    public LeaderboardLeague GetLeague(int honorPoints) =>
        Leagues.Find(league => league.HonorPoints > honorPoints) ?? Leagues.Last();

    public LeaderboardLeague GetNextLeague() => GetNextLeague(League);

    public LeaderboardLeague GetNextLeague(LeaderboardLeague current) => GetLeague(current.HonorPoints + 1);

    public float GetMinHonorPointsForLeague(LeaderboardLeague league) =>
        Leagues.FindLast(lower => lower.HonorPoints < league.HonorPoints)?.HonorPoints ?? 0;

    public float GetMaxHonorPointForLeague(LeaderboardLeague league) => league.HonorPoints;

    public void SetHonorPoints(int newValue)
    {
        var oldLeague = League;
        State.HonorPoints = newValue;
        if (League != oldLeague)
        {
            GiveReward(oldLeague.RevenueId);
            OnRevenueReceived.Schedule(oldLeague);
        }

        OnHonorPointsChanged.Schedule();
    }

    protected virtual void GiveReward(string? revenueId)
    {
    }
}
