using MessagePack;

namespace S;

/// <summary>Asks for the top of a board: a number of rows, or a range of places.</summary>
[MessagePackObject]
public class LeaderboardGetRankTop
{
    [Key(1)] public string? Type;
    [Key(2)] public int Amount;
    [Key(3)] public int From;
    [Key(4)] public int To;
}

/// <summary>Asks for the player's own row on a board.</summary>
[MessagePackObject]
public class LeaderboardGetRank
{
    [Key(1)] public string? Type;
}

/// <summary>Registers the player's score on a board.</summary>
[MessagePackObject]
public class LeaderboardRegisterRecord
{
    [Key(1)] public double Score;
    [Key(2)] public string? Type;
    [Key(3)] public string? Name;
    [Key(4)] public string? FacebookId;
    [Key(5)] public bool Add;
}

/// <summary>Asks for one league's chunk of a board.</summary>
[MessagePackObject]
public class LeaderboardGetRankTopChunk
{
    [Key(1)] public string? Type;
    [Key(2)] public int LeagueIndex;
    [Key(3)] public bool UseLeagueIndex;
}

/// <summary>Asks for the rows of the player's social-network friends.</summary>
[MessagePackObject]
public class LeaderboardGetFacebookFriendsTop
{
    [Key(1)] public List<string>? Friends;
    [Key(2)] public string? Type;
}

/// <summary>Asks for the current season.</summary>
[MessagePackObject]
public class LeaderboardGetSeasonInfoRequest;
