using MessagePack;

namespace S;

/// <summary>Checks whether the player has run out of money.</summary>
[MessagePackObject]
public class MoneyModule_CheckBalance;

/// <summary>Credits a money packet.</summary>
[MessagePackObject]
public class MoneyModule_BuyMoneyPacket
{
    [Key(1)] public string? packetId { get; set; }
}
