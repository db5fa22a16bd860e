using System.Globalization;
using S;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services.Store;
using VarnokLib.SharedLogicClient;
using VarnokLib.UI;

namespace VarnokLib.PremiumShop;

// The way of one purchase, from the tap to the claim or the failure.
public partial class Purchaser
{
    /// <summary>The product with this id has been granted.</summary>
    public event Action<string>? OnPurchaseSuccessfull;

    /// <summary>Follows <see cref="OnPurchaseSuccessfull"/>. Both also come for a purchase of an earlier run.</summary>
    public event Action<StoreProduct> OnProductPurchased = delegate { };

    /// <summary>Never raised: a failure is shown to the player from here, and no screen has to react.</summary>
    public event Action<string> OnPurchaseFail = delegate { };

    /// <summary>The template of the box that is up while the store has the word.</summary>
    public static string ProcessingPaymentPrefab { get; set; } = "GenericMessageboxScreen";

    /// <summary>True from the start of a purchase until the store has answered.</summary>
    public bool PurchaseLoading { get; private set; }

    public virtual bool BuyProductID(string productId) => BuyProductID(productId, "");

    /// <summary>Starts a purchase and says whether it did. Only one runs at a time.</summary>
    public virtual bool BuyProductID(string productId, string developerPayload)
    {
        if (_processingPaymentScreen.IsAlive())
        {
            Log.Error("Payment process has already startet before");
            return false;
        }

        _processingPaymentScreen = GenericMessageBoxScreen.Show(new GenericMessageBoxDef
        {
            Caption = _localizationData.Get("ProcessingPaymentCaption"),
            Description = _localizationData.Get("ProcessingPaymentDescription"),
            AutoHide = false,
            Prefab = ProcessingPaymentPrefab,
        });
        if (m_StoreController is null)
            return Refuse("BuyProductID FAIL. Not initialized.");
        if (m_StoreController.Find(productId) is not { IsAvailable: true } product)
        {
            return Refuse(
                "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }

        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        PurchaseLoading = true;
        TryProcess(new PremiumShopModule_SetDeveloperPayload { developerPayload = developerPayload });
        m_StoreController.Buy(product, developerPayload);
        return true;
    }

    public virtual DeliveryResult ProcessPurchase(PurchaseDelivery purchase) =>
        ProcessPurchase(purchase.Product.Id, purchase);

    /// <summary>Grants a purchase. It stays pending until the claim is safe, so that a crash cannot lose it.</summary>
    public DeliveryResult ProcessPurchase(string productId, PurchaseDelivery purchase)
    {
        EndWaiting();
        var product = purchase.Product;
        if (m_StoreController?.Find(productId) is null)
        {
            Log.Info($"ProcessPurchase: FAIL. Unrecognized product: '{productId}'");
            return DeliveryResult.Complete;
        }

        Log.Info($"ProcessPurchase: PASS. Product: '{productId}'");
        if (!AddPurchasedItemById(productId, purchase))
        {
            Log.Warning($"ProcessPurchase: '{productId}' could not be claimed and waits for the next start.");
            return DeliveryResult.Pending;
        }

        Log.Info(DescribeKind(product));
        if (product.Identity.Kind == ProductKind.Subscription)
            ProcessSubscription(product, introductoryPrices: null);
        OnPurchaseSuccessfull?.Invoke(productId);
        OnProductPurchased(product);
        return DeliveryResult.Pending;
    }

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info("LOG - OnPurchaseFailed");

        // That store goes on to deliver the earlier purchase.
        if (reason == PurchaseFailure.DuplicateTransaction && Application.Platform == PlatformKind.IPhone)
            return;

        EndWaiting();
        var format = _localizationData.Get(FailureKey) is var text and not FailureKey ? text : FailureFallback;
        var description = string.Format(CultureInfo.CurrentCulture, format, product.Identity.StoreId, reason);
        Log.Info(description);
        if (reason == PurchaseFailure.UserCancelled)
            return;

        GenericMessageBoxScreen.Show(new GenericMessageBoxDef
        {
            Caption = _localizationData.Get("SystemErrorPurchaseFailedCaption"),
            Description = description,
            ButtonALabel = _localizationData.Get("SystemOK"),
        });
    }

    /// <summary>Issues the claim and says whether it ran. The store is told once the claim cannot be lost.</summary>
    protected virtual bool AddPurchasedItemById(string skuId, PurchaseDelivery purchase)
    {
        var receipt = ReceiptReader.ToRecord(purchase.Product.Receipt);
        receipt.DeveloperPayload = ReceiptReader.GetDeveloperPayload(purchase.Product.Receipt);
        return TryProcess(
            new PremiumShopModule_ClaimItem { skuId = skuId, receipt = receipt },
            onSecured: () => m_StoreController?.Complete(purchase.Product));
    }

    // The processor may drop a command without a word, and may throw after one that ran. Only its event tells.
    private static bool TryProcess<TCommand>(TCommand command, Action? onSecured = null)
    {
        var processor = CommandProcessor.Find();
        var hasRun = false;
        processor.OnCommandProcessed += NoteRun;
        try
        {
            CommandProcessor.Process<object, TCommand>(command);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        processor.OnCommandProcessed = (processor.OnCommandProcessed - NoteRun)!;
        return hasRun;

        void NoteRun()
        {
            if (!hasRun && onSecured is not null)
                processor.WhenSecured(onSecured);
            hasRun = true;
        }
    }

    private bool Refuse(string logLine)
    {
        Log.Info(logLine);
        EndWaiting();
        return false;
    }

    private void EndWaiting()
    {
        HideProcessingMessageBox();
        PurchaseLoading = false;
    }

    private void HideProcessingMessageBox()
    {
        if (_processingPaymentScreen.IsAlive())
            _gui.Close(_processingPaymentScreen.SceneObject);
        _processingPaymentScreen = null;
    }
}
