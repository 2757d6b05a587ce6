namespace Velmora.Presentation;

/// <summary>Sells the products of the set "skus" through a phone's app store.</summary>
public sealed class EngineBillingApi : BillingApi, IAppStoreObserver
{
    private readonly IAppStore store;
    private readonly Map<string, SkuInfo> platformSkuInfo = [];
    private IAppStoreSession? session;

    public EngineBillingApi(IAppStore store)
    {
        this.store = store;
        Initialize();
    }

    /// <summary>May be called again until the store has connected.</summary>
    public override void Initialize()
    {
        LangHelper.Validate(session == null);
        store.Connect(
            [.. SkuInfoSet.Select(info => (info.id, IapHelper.ConvertCustomProductTypeIntoEngine(info.type)))],
            this
        );
    }

    public override bool IsInitialized() => session != null;

    public SkuInfo FetchPlatformSkuInfo(string skuId) =>
        platformSkuInfo.Find(skuId) ?? (platformSkuInfo[skuId] = Describe(GetProduct(skuId)));

    public void OnInitialized(IAppStoreSession session)
    {
        this.session = session;
        foreach (var sku in FindSkuInstancesWithState(SkuState.Fetching))
            FetchInternal(sku);
        foreach (var product in session.Products.Where(product => !string.IsNullOrEmpty(product.TransactionId)))
            PendingPurchases.Add(
                new() { SkuInfo = FetchPlatformSkuInfo(product.Id), Status = PurchaseStatus.ExistingPurchasePending }
            );
        HandlePendingPurchases();
    }

    public void OnInitializeFailed(string error) { }

    public StorePurchaseOutcome ProcessPurchase(StoreProduct product)
    {
        // The store also delivers purchases that were begun earlier or elsewhere, at any moment.
        if (!IsBeingBought(product) || PendingPurchases.Exists(pending => pending.SkuInfo?.id == product.Id))
            return StorePurchaseOutcome.Pending;

        OnPurchaseResult(PurchaseStatus.Success);
        return StorePurchaseOutcome.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, StoreFailure failureReason)
    {
        if (IsBeingBought(product))
            OnPurchaseResult(IapHelper.ConvertFailureReasonToPurchaseStatus(failureReason));
    }

    protected override void FetchInternal(Sku sku)
    {
        if (IsInitialized())
            OnFetchResult(sku, new FetchResult { Info = FetchPlatformSkuInfo(sku.id) });
    }

    protected override void PurchaseInternal()
    {
        if (session == null)
            OnPurchaseResult(PurchaseStatus.IapSystemIsNotInitialized);
        else if (session.Products.FirstOrDefault(IsBeingBought) is { IsAvailable: true } product)
            session.Buy(product);
        else
            OnPurchaseResult(PurchaseStatus.ProductUnavailable);
    }

    protected override void ConfirmPendingPurchaseInternal(PurchaseResult result)
    {
        LangHelper.Validate(session != null);
        session.Confirm(GetProduct(result.SkuInfo!.id));
    }

    private static SkuInfo Describe(StoreProduct product) =>
        new()
        {
            id = product.Id,
            price = (float)product.Price,
            priceFormatted = product.PriceText,
            priceCurrencyCode = product.CurrencyCode,
            title = product.Title,
            description = product.Description,
            type = IapHelper.ConvertEngineProductTypeIntoCustom(product.Type),
        };

    private bool IsBeingBought(StoreProduct product) => PurchasingSku?.id == product.Id;

    private StoreProduct GetProduct(string skuId)
    {
        var product = session?.Products.FirstOrDefault(candidate => candidate.Id == skuId);
        LangHelper.Validate(product != null, "Key not found: {0}", skuId);
        return product;
    }
}
