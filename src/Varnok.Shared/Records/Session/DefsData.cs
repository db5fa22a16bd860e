using MessagePack;

namespace S;

/// <summary>A set of definitions: the JSON text of each page beside its name.</summary>
[MessagePackObject(AllowPrivate = true)]
public class DefsData
{
    [Key(1)] public List<string>? PageName;
    [Key(2)] public List<string>? Json;
    [Key(3)] public int Version;

    public DefsData()
    {
        PageName = [];
        Json = [];
    }

    // Reading starts here, so that an absent key stays at zero.
    [SerializationConstructor]
    internal DefsData(List<string>? pageName) => PageName = pageName;
}
