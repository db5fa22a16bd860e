using MessagePack;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>A shop state without members, which the protocol knows but no module uses.</summary>
[MessagePackObject]
public class PremiumShopState;
