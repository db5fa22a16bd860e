/*
 * Opens the store and keeps the products that prices are looked up in. Start fills the
 * dependencies and calls InitializePurchasing, which passes the catalogue and this object to the
 * storefront. The answer comes back through OnInitialized, which stores the controller, reads the
 * subscriptions, runs a waiting restore and then tells listeners, or through OnInitializeFailed,
 * which tries again after a pause. The controller and the extensions are shared by all instances,
 * while the product list and the restore flag belong to one.
 */
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Services;
using Tessel.Services.Store;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.UI;

namespace VarnokLib.PremiumShop;

/// <summary>The one way to the app store: opens it, tells prices, starts purchases and grants them.</summary>
public partial class Purchaser : Component, IStoreClient
{
    private const string NoPrice = "N/A";
    private const double RetryDelaySeconds = 3;

    // Static, so that the store is opened once in a process.
    private static Storefront? m_StoreController;
    private static StoreExtensions? m_StoreExtensionProvider;

    /// <summary>
    /// OnPurchaseFailed takes a lookup that returns this very key as a missing text and then uses
    /// the fallback, where {0} is the store's product id and {1} the reason.
    /// </summary>
    private const string FailureKey = "SystemErrorPurchaseFailedDescription";
    private const string FailureFallback = "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}";

    /// <summary>The store has opened, and prices are known.</summary>
    public Action? OnProductsLoaded = delegate { };

    [Dependency] protected ILocalization _localizationData = null!;
    [Dependency] protected Gui _gui = null!;

    /// <summary>
    /// Remembers a restore that has to wait for the store: set in Start on iPhone, or by
    /// RestorePurchases when it is called too early, and used up in OnInitialized.
    /// </summary>
    private bool m_needRestore;
    private StoreProduct[] _products = [];

    /// <summary>
    /// While this box is alive, BuyProductID refuses to start another purchase.
    /// </summary>
    private GenericMessageBoxScreen? _processingPaymentScreen;

    private readonly List<SubscriptionDetails> subscriptions = [];
    /// <summary>
    /// Null until the store has opened; ProcessSubscription then finds no introductory price.
    /// </summary>
    private Dictionary<string, string>? IntroductoryInfoDict;

    /// <summary>Empty until the store has opened.</summary>
    public StoreProduct[] Products
    {
        get => _products;
        set => _products = value;
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        // Both Start and the retry come through here, and an open store must not be set up again.
        if (IsInitialized())
            return;

        var setup = new StoreSetup();
        AddAllProductsFromGameDefinitions(setup);
        FinalizeInitialization(setup);
    }

    public virtual void OnInitialized(Storefront controller, StoreExtensions extensions)
    {
        Log.Info("PURCHASER: OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        // Must be set before UpdateSubscriptions below, which passes it on for each subscription.
        IntroductoryInfoDict = extensions.Apple.GetIntroductoryPrices();
        _products = [.. controller.Products];
        Log.Info("PURCHASER: OnInitialized: " + string.Join('\n', DescribeAvailableProducts()));
        UpdateSubscriptions(withLog: true);
        if (m_needRestore)
        {
            m_needRestore = false;
            RestorePurchases();
        }

        // Comes last because listeners read prices at once: UiPremiumShop.Load, for one, rebuilds
        // its items from _products.
        OnProductsLoaded?.Invoke();
    }

    public virtual void OnInitializeFailed(StoreFailure reason)
    {
        Log.Info($"OnInitializeFailed InitializationFailureReason:{reason}");
        StartRoutine(RetryInitialization());
    }

    /// <summary>Has earlier purchases delivered again, on the platforms whose stores must be asked.</summary>
    public void RestorePurchases()
    {
        if (m_StoreExtensionProvider is null)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            m_needRestore = true;
        }
        else if (Application.Platform is PlatformKind.IPhone or PlatformKind.MacOS)
        {
            m_StoreExtensionProvider.Apple.Restore(_ => { });
        }
        else
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Application.Platform}");
        }
    }

    /// <summary>The price of so many, cut to hundredths and followed by the currency's code: "0.99 USD".</summary>
    public virtual string GetPriceString(string productId, decimal multiplier) => FindListing(productId) is { } listing
        ? Prices.Format(multiplier * listing.Price, listing.CurrencyCode)
        : NoPrice;

    public virtual string GetPriceStringWithCurrencySymbol(string productId) =>
        FindListing(productId)?.PriceText ?? NoPrice;

    protected override void Start()
    {
        // Has to precede the opening of the store, since the purchase callbacks use the injected
        // texts and Gui.
        ContainerHolder.Container.BuildUp(this);
        m_needRestore = Application.Platform == PlatformKind.IPhone;
        InitializePurchasing();
    }

    /// <summary>Asks for the whole catalogue, whose ids are the <c>SkuId</c> values of the shop's items.</summary>
    protected virtual void AddAllProductsFromGameDefinitions(StoreSetup setup)
    {
        foreach (var item in StandIns.Current.Catalogue.Products)
            setup.Add(item.Id, item.Kind, item.StoreIds);
    }

    protected virtual void FinalizeInitialization(StoreSetup setup) => Storefront.Initialize(setup, this);

    /// <summary>
    /// A further failure calls OnInitializeFailed again and so starts a new wait; the attempts go
    /// on, 3 seconds apart, until the store opens.
    /// </summary>
    private IEnumerator<Wait> RetryInitialization()
    {
        yield return Wait.RealSeconds(RetryDelaySeconds);
        InitializePurchasing();
    }

    /// <summary>
    /// Null both for an unknown id and for a product without a listing. The price methods turn
    /// either into "N/A", as they do for every id while _products is empty.
    /// </summary>
    private ProductListing? FindListing(string productId) =>
        Array.Find(_products, product => product.Id == productId)?.Listing;

    private IEnumerable<string> DescribeAvailableProducts()
    {
        foreach (var ((id, _, kind), listing) in _products)
        {
            // A positional pattern does not match null, so products without a listing are left
            // out.
            if (listing is var (title, description, currencyCode, price, priceText))
                yield return string.Join(" - ", title, description, currencyCode, price, priceText, id, kind);
        }
    }
}
