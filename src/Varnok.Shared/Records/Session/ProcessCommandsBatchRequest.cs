using MessagePack;

namespace S;

/// <summary>Asks the server to replay the command batch in the call's payload.</summary>
[MessagePackObject]
public class ProcessCommandsBatchRequest
{
    /// <summary>The control hash of the state after the batch's last command.</summary>
    [Key(2)] public int hashCode;

    [Key(3)] public int CommandCount;
    [Key(4)] public bool IsEditor;

    /// <summary>Part of the layout, and always false.</summary>
    [Key(5)] public bool Reserved => false;
}
