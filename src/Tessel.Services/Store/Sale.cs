using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessel.Services.Store;

/// <summary>A purchase that the player has confirmed, as the store remembers it.</summary>
internal sealed record Sale(string ProductId, DateTime TimeUtc, string Receipt)
{
    /// <summary>Whether the application has said that the player has the goods.</summary>
    public bool IsCompleted { get; set; }

    public static Sale Make(ProductIdentity product, string developerPayload)
    {
        var transactionId = $"test-{Guid.NewGuid():N}";
        var purchase = new JObject { ["productId"] = product.StoreId };
        var receipt = new JObject
        {
            ["Store"] = StoreNames.Current,
            ["TransactionID"] = transactionId,
            ["Payload"] = StoreNames.Current == StoreNames.GooglePlay
                ? WithDeveloperPayload(purchase, developerPayload)
                : Base64(purchase.ToString(Formatting.None)),
        };
        return new Sale(product.Id, Time.UtcNow, receipt.ToString(Formatting.None));
    }

    // Each level is a JSON text inside a string of the level above.
    private static string WithDeveloperPayload(JObject purchase, string developerPayload)
    {
        purchase["developerPayload"] = new JObject
        {
            ["developerPayload"] = Base64(developerPayload),
            ["is_free_trial"] = false,
            ["has_introductory_price_trial"] = false,
        }.ToString(Formatting.None);
        return new JObject { ["json"] = purchase.ToString(Formatting.None) }.ToString(Formatting.None);
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
