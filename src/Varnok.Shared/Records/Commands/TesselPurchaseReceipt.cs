using MessagePack;
using Newtonsoft.Json;

namespace S;

/// <summary>The receipt of a store purchase.</summary>
[MessagePackObject]
public class TesselPurchaseReceipt
{
    public const string IOS = "AppleAppStore";
    public const string ANDROID = "GooglePlay";
    public const string FAKE = "fake";

    /// <summary><see cref="IOS"/>, <see cref="ANDROID"/> or <see cref="FAKE"/>.</summary>
    [Key(0)] public string? Store;

    [Key(1)] public string? TransactionID;

    /// <summary>The store's own receipt data.</summary>
    [Key(2)] public string? Payload;

    [Key(3)] public string? DeveloperPayload;

    /// <summary>Reads the JSON object that the store reports.</summary>
    public static TesselPurchaseReceipt FromString(string receipt) =>
        JsonConvert.DeserializeObject<TesselPurchaseReceipt>(receipt)
        ?? throw new JsonSerializationException("A receipt must be a JSON object.");
}
