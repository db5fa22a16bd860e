namespace ServerShared.GlobalConflict;

/// <summary>The codes of the team-event calls: the hundreds name the service, the rest the operation.</summary>
public static class GlobalConflictApiTypes
{
    /// <summary>The calls of <see cref="IConflictsSchedule"/>.</summary>
    public static class ConflictsSchedule
    {
        public const int GetCurrentConflict = 100;
    }

    /// <summary>The calls of <see cref="IPlayers"/>.</summary>
    public static class Players
    {
        public const int Register = 200;
        public const int GetPlayer = 201;
        public const int GetTeamPlayersStat = 202;
        public const int SetName = 203;
    }

    /// <summary>The calls of <see cref="IDonationStage"/>.</summary>
    public static class DonationStage
    {
        public const int Donate = 300;
    }

    /// <summary>The calls of <see cref="IBattle"/>.</summary>
    public static class Battle
    {
        public const int RegisterBattleResult = 400;
    }

    /// <summary>The calls of <see cref="ILeaderboards"/>.</summary>
    public static class Leaderboards
    {
        public const int GetDonationTopMyPosition = 500;
        public const int GetDonationTop = 501;
        public const int GetWinPointsTopMyPosition = 502;
        public const int GetWinPointsTop = 503;
    }

    /// <summary>The calls of <see cref="IConflictResults"/>.</summary>
    public static class ConflictResults
    {
        public const int GetResult = 600;
    }

    /// <summary>The calls of <see cref="IPointOfInterest"/>.</summary>
    public static class PointsOfInterest
    {
        public const int GetTeamPointsOfInterest = 700;
        public const int DeployPointOfInterestAsync = 701;
    }

    /// <summary>The calls of <see cref="IDebug"/>.</summary>
    public static class Debug
    {
        public const int AddTime = 800;
        public const int StartConflictById = 801;
        public const int StartConflictByProto = 802;
        public const int ListConflictPrototypes = 803;
    }
}
