namespace VarnokLib.SaveSystem.SQLiteStorage;

// The names of these classes and their properties are those of the save file's tables and columns.

/// <summary>A row of the command log.</summary>
internal sealed class Command
{
    [PrimaryKey] public int SerialNumber { get; set; }
    public byte[]? SerializedCommandData { get; set; }
    public uint SharedLogicCrc { get; set; }
    public uint DefinitionsVersion { get; set; }
    public int? Hash { get; set; }
    public long Timestamp { get; set; }

    public static Command Of(SaveSystem.Command stored) => new()
    {
        SerialNumber = stored.SerialNumber,
        SerializedCommandData = stored.SerializedCommandData,
        SharedLogicCrc = stored.SharedLogicCrc,
        DefinitionsVersion = stored.DefinitionsVersion,
        Hash = stored.Hash,
        Timestamp = stored.Timestamp,
    };

    public SaveSystem.Command ToStored() => new()
    {
        SerialNumber = SerialNumber,
        SerializedCommandData = SerializedCommandData,
        SharedLogicCrc = SharedLogicCrc,
        DefinitionsVersion = DefinitionsVersion,
        Hash = Hash,
        Timestamp = Timestamp,
    };
}

/// <summary>The one row that holds the signed profile.</summary>
internal sealed class UserProfile
{
    [PrimaryKey] public int Id { get; set; }
    public byte[]? Data { get; set; }
}

/// <summary>A row that holds a signed string.</summary>
internal sealed class StringPair
{
    [PrimaryKey] public string? Key { get; set; }
    public string? Value { get; set; }
}
