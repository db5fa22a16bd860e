using MessagePack;

namespace S;

/// <summary>Buys a property for currency.</summary>
[MessagePackObject]
public class PropertyModule_BuyProperty
{
    [Key(1)] public string? propertyId { get; set; }
}

/// <summary>Grants a property for free.</summary>
[MessagePackObject]
public class PropertyModule_SetPropertyAsOwned
{
    [Key(1)] public string? propertyId { get; set; }
}

/// <summary>Marks an item as seen.</summary>
[MessagePackObject]
public class PropertyModule_SetSpotted
{
    [Key(1)] public string? id { get; set; }
}
