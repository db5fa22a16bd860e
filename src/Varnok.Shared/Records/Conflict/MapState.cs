using MessagePack;

namespace ServerShared.GlobalConflict;

/// <summary>The map of a team event: a picture and the nodes on it.</summary>
[MessagePackObject(AllowPrivate = true)]
public class MapState
{
    [Key(0)] public string? TextureId;
    [Key(1)] public NodeState[]? Nodes;

    public MapState() => Nodes = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal MapState(string? textureId) => TextureId = textureId;
}
