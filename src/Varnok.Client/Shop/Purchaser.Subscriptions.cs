/*
 * Collects the details of bought subscriptions from their store receipts into a list and logs
 * them. UpdateSubscriptions rebuilds that list from the open store, and OnInitialized calls it
 * once the controller is set. ProcessPurchase instead hands one newly delivered subscription
 * straight to ProcessSubscription, which adds it to the same list without clearing.
 */
using Tessel;
using Tessel.Services.Store;

namespace VarnokLib.PremiumShop;

// What the store says about subscriptions. It is only logged: the logic knows no subscriptions.
public partial class Purchaser
{
    public void UpdateSubscriptions(bool withLog)
    {
        if (m_StoreController is null)
            return;

        // ProcessSubscription only appends, so without this a second call would list the same
        // subscriptions twice.
        subscriptions.Clear();
        _products = [.. m_StoreController.Products];
        // A product counts as bought when it carries a receipt. The array keeps products of other
        // kinds too, for the log line at the end.
        var bought = Array.FindAll(_products, product => !string.IsNullOrEmpty(product.Receipt));
        foreach (var product in bought.Where(product => product.Identity.Kind == ProductKind.Subscription))
            ProcessSubscription(product, IntroductoryInfoDict);
        if (withLog)
            Log.Info("PURCHASER: UpdateSubscriptions: " + string.Join('\n', bought.Select(DescribeKind)));
    }

    private static string DescribeKind(StoreProduct product) => $"Item type: {product.Identity.Kind}";

    private static string Describe(SubscriptionDetails details) => $"""
        product id: {details.ProductId}
        purchase date: {details.PurchaseDateUtc:u}
        next billing date: {details.NextBillingDateUtc:u}
        subscribed: {details.IsSubscribed}
        expired: {details.IsExpired}
        cancelled: {details.IsCancelled}
        free trial: {details.IsFreeTrial}
        auto-renewing: {details.IsAutoRenewing}
        remaining time: {details.RemainingTime}
        in introductory period: {details.IsInIntroductoryPeriod}
        introductory price: {details.IntroductoryPriceText}
        introductory period: {details.IntroductoryPeriod}
        introductory cycles: {details.IntroductoryCycles}
        """;

    private void ProcessSubscription(StoreProduct product, Dictionary<string, string>? introductoryPrices)
    {
        HideProcessingMessageBox();
        if (string.IsNullOrEmpty(ReceiptReader.Read(product.Receipt).Payload))
        {
            Log.Error(
                $"PURCHASER: Strange king of receipt: no payload. Item id: {product.Id} receipt: {product.Receipt}");
            return;
        }

        // The dictionary is keyed by the store's id, not by product.Id. When none is given, as on
        // the delivery of a purchase, the price is null.
        var introductoryPrice = introductoryPrices?.GetValueOrDefault(product.Identity.StoreId);
        // The receipt check comes first, so that details are read only where the needed fields
        // exist. A null from Read ends in the same log line as a failed check.
        if (ReceiptReader.checkIfProductIsAvailableForSubscriptionDetails(product.Receipt)
            && SubscriptionDetails.Read(product, introductoryPrice) is { } details)
        {
            subscriptions.Add(details);
            Log.Info("PURCHASER: " + Describe(details));
        }
        else
        {
            Log.Info($"PURCHASER: the subscription details of '{product.Id}' cannot be read from its receipt");
        }
    }
}
