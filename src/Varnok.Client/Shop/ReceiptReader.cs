/*
 * Unpacks store receipts for claims, developer payloads and subscription checks. The outer object
 * names the store and holds a payload text; for Google Play that text is an object whose "json"
 * text holds a "developerPayload" text, which is an object again. OpenReceipt checks the outer
 * level and OpenPayload walks down the inner ones, each giving null as soon as a member is
 * missing.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using S;
using Tessel;
using Tessel.Services.Store;

namespace VarnokLib.PremiumShop;

/// <summary>Reads store receipts, whose levels are JSON texts inside one another. No receipt makes it throw.</summary>
internal static class ReceiptReader
{
    private const string NotEnough = "The product receipt does not contain enough information";
    private const string DeveloperPayloadKey = "developerPayload";

    public static TesselIAPReceipt Read(string? receipt)
    {
        var outer = ParseObject(receipt);
        return new TesselIAPReceipt(TextOf(outer["Store"]), TextOf(outer["TransactionID"]), TextOf(outer["Payload"]));
    }

    /// <summary>The record that goes with a claim; an empty one when the receipt cannot be read.</summary>
    public static TesselPurchaseReceipt ToRecord(string? receipt)
    {
        try
        {
            return TesselPurchaseReceipt.FromString(receipt ?? "");
        }
        catch (JsonException)
        {
            return new TesselPurchaseReceipt();
        }
    }

    /// <summary>The payload that the purchase was started with, or the empty text.</summary>
    public static string GetDeveloperPayload(string? receipt)
    {
        // Only Google Play receipts are searched; for any other store the result is the empty
        // text.
        if (OpenReceipt(receipt) is not { Store: StoreNames.GooglePlay } outer || OpenPayload(outer) is not { } inner)
            return "";
        if (!Has(inner, DeveloperPayloadKey, "The product 'developerPayload' doesn't contain 'developerPayload'"))
            return "";

        try
        {
            // The innermost member has the same name as the level around it, and its value is
            // Base64 of UTF-8 text. "YWJj" gives "abc"; text that is not Base64 gives the empty
            // text.
            return Encoding.UTF8.GetString(Convert.FromBase64String(TextOf(inner[DeveloperPayloadKey]) ?? ""));
        }
        catch (FormatException)
        {
            return "";
        }
    }

    public static bool checkIfProductIsAvailableForSubscriptionDetails(string? receipt)
    {
        const string TooOld = NotEnough + ", the product is not purchased using 1.19 or later";
        // OpenReceipt proves only that the members exist, so a payload that is JSON null, an
        // object or an array still arrives as null and stops at the first arm. Google Play must
        // also have both trial fields, the Apple stores need no more than a payload, and other
        // stores give false.
        return OpenReceipt(receipt) switch
        {
            null or { Payload: null } => false,
            { Store: StoreNames.GooglePlay } outer => OpenPayload(outer) is { } inner
                && Has(inner, "is_free_trial", TooOld)
                && Has(inner, "has_introductory_price_trial", TooOld),
            var outer => outer.Store is StoreNames.AppleAppStore or StoreNames.MacAppStore,
        };
    }

    private static TesselIAPReceipt? OpenReceipt(string? receipt)
    {
        var outer = ParseObject(receipt);
        return Has(outer, "Store", NotEnough) && Has(outer, "Payload", NotEnough) ? Read(receipt) : null;
    }

    private static JObject? OpenPayload(TesselIAPReceipt receipt) =>
        OpenField(OpenField(ParseObject(receipt.Payload), "json"), DeveloperPayloadKey);

    private static JObject? OpenField(JObject? level, string name) =>
        level is not null && Has(level, name, $"{NotEnough}, the '{name}' field is missing")
            ? ParseObject(TextOf(level[name]))
            : null;

    private static bool Has(JObject level, string name, string complaint)
    {
        if (level.ContainsKey(name))
            return true;

        Log.Info(complaint);
        return false;
    }

    /// <summary>
    /// Converting an object or array token to a string throws an ArgumentException, which the JSON
    /// handlers here do not catch, so such tokens become null instead.
    /// </summary>
    private static string? TextOf(JToken? token) => token is JValue value ? (string?)value : null;

    // What is no JSON object counts as one without members.
    private static JObject ParseObject(string? text)
    {
        try
        {
            // Parsing null would throw an ArgumentNullException, which passes the catch below; the
            // empty text throws a JsonException, which does not.
            return JObject.Parse(text ?? "");
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
