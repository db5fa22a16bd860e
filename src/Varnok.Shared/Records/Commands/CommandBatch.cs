using MessagePack;

namespace VarnokLib.SharedLogicBase;

/// <summary>Commands in serial order, with the versions under which they ran.</summary>
[MessagePackObject(AllowPrivate = true)]
public class CommandBatch
{
    [Key(0)] public List<Command>? commandsList;

    /// <summary>The control hash after the last command, or 0 where it travels in the request.</summary>
    [Key(1)] public int controlHash;

    [Key(2)] public uint SharedLogicCrc;
    [Key(3)] public uint DefinitionsVersion;
    [Key(4)] public bool IsEditor;

    public CommandBatch() => commandsList = [];

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal CommandBatch(List<Command>? commandsList) => this.commandsList = commandsList;
}
