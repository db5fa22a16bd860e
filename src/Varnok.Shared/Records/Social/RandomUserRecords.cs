using MessagePack;

namespace S;

/// <summary>Asks for the ids of random other players.</summary>
[MessagePackObject]
public class GetRandomUserIds
{
    [Key(1)] public List<string>? IgnoreFacebookIds;
    [Key(2)] public List<byte[]>? IgnorePlayerIds;
}

/// <summary>The players picked at random.</summary>
[MessagePackObject]
public class GetRandomUserIdsResponse
{
    [Key(1)] public List<int>? UserIds;
}
