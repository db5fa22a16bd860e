using MessagePack;

namespace S;

/// <summary>Registers a player for the leagues.</summary>
[MessagePackObject]
public class LeagueRegisterRequest
{
    [Key(0)] public Guid PlayerId;
    [Key(1)] public string? Name;
    [Key(2)] public string? FacebookId;
}

/// <summary>Asks for a player's rank among all players.</summary>
[MessagePackObject]
public class LeaguePlayerGlobalRankRequest
{
    [Key(0)] public Guid PlayerId;
}

/// <summary>Asks for a player's rank within their league.</summary>
[MessagePackObject]
public class LeaguePlayerLeagueRankRequest
{
    [Key(0)] public Guid PlayerId;
}

/// <summary>Asks for the ranks of a player's division.</summary>
[MessagePackObject]
public class LeagueDivisionRanksRequest
{
    [Key(0)] public Guid PlayerId;
}

/// <summary>Asks for the top of a player's league.</summary>
[MessagePackObject]
public class LeagueTopRequest
{
    [Key(0)] public Guid PlayerId;
    [Key(1)] public int Amount;
}

/// <summary>Asks for the top of all leagues.</summary>
[MessagePackObject]
public class LeagueGlobalTopRequest
{
    [Key(0)] public Guid PlayerId;
    [Key(1)] public int Amount;
}
