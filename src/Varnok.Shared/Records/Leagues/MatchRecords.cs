using MessagePack;

namespace S;

/// <summary>Reports the end of one match.</summary>
[MessagePackObject]
public class MatchEnd
{
    [Key(0)] public string? MatchId;
    [Key(2)] public MatchResult Result;
    [Key(3)] public Dictionary<string, string>? Extra;
}

/// <summary>The outcome of a match.</summary>
public enum MatchResult
{
    None = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
}
