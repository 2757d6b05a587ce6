namespace Velmora.Framework;

/// <summary>
/// The store, one purchase at a time. On its own it takes products from the records and plays a purchase as
/// a dialog; a real back end overrides the operations that talk to the store and reports the same results.
/// </summary>
public class BillingApi : AbstractApi
{
    private Action<PurchaseResult>? pendingProductCallback;

    /// <summary>Raised after every purchase answer; the flag says that the goods were not to be granted.</summary>
    public event Action<Sku, bool>? OnPurchaseEvent;

    /// <summary>A debug switch: purchases succeed, but grant nothing.</summary>
    public bool NeedSkipConsumed { get; set; }

    public InfoSetIdString<SkuInfo> SkuInfoSet { get; } = Context.GetInfoSetIdString<SkuInfo>("skus");
    public List<Sku> SkuInstances { get; } = [];

    /// <summary>Purchases that were paid in an earlier run and not yet granted. A back end fills this.</summary>
    public List<PurchaseResult> PendingPurchases { get; } = [];

    public Sku? PurchasingSku { get; private set; }

    public virtual void Initialize() { }

    public virtual bool IsInitialized() => true;

    public SkuInfo GetDefaultSkuInfo(string id) => SkuInfoSet.GetById(id);

    public Sku GetSku(string id, Action onPurchaseSuccess)
    {
        var sku = new Sku(onPurchaseSuccess) { Manager = this, id = GetDefaultSkuInfo(id).id };
        SkuInstances.Add(sku);
        return sku;
    }

    public List<Sku> FindSkuInstancesWithState(SkuState state) => SkuInstances.FindAll(sku => sku.State.Is(state));

    public void Fetch(Sku sku)
    {
        if (sku.IsFetched || sku.IsFetching)
            return;
        sku.State.Set(SkuState.Fetching);
        FetchInternal(sku);
    }

    public void OnFetchResult(Sku sku, FetchResult result)
    {
        LangHelper.Validate(sku is { IsFetching: true } && result != null);
        sku.Info = result.Info;
        sku.State.Set(sku.IsFetched ? SkuState.Ready : SkuState.Draft);
    }

    public void Purchase(Sku sku)
    {
        LangHelper.Validate(CanPurchase(sku));
        sku.State.Set(SkuState.Purchasing);
        PurchasingSku = sku;
        PurchaseInternal();
    }

    /// <summary>Like <see cref="Purchase"/>, but a purchase that cannot begin is reported as declined.</summary>
    public void PurchaseSafety(Sku sku)
    {
        if (CanPurchase(sku))
        {
            Purchase(sku);
            return;
        }
        sku.PurchaseResult = new PurchaseResult { Status = PurchaseStatus.PaymentDeclined };
        OnPurchaseEvent?.Invoke(sku, false);
    }

    public void OnPurchaseResult(PurchaseStatus status) => OnPurchaseResult(new PurchaseResult { Status = status });

    public void OnPurchaseResult(PurchaseResult result)
    {
        var sku = PurchasingSku;
        LangHelper.Validate(sku != null);
        try
        {
            LangHelper.Validate(sku.IsPurchasing && result != null);
            sku.PurchaseResult = result;
            if (result.IsSuccess && !NeedSkipConsumed)
                sku.OnPurchaseSuccess();
            OnPurchaseEvent?.Invoke(sku, NeedSkipConsumed);
        }
        finally
        {
            PurchasingSku = null;
            sku.State.Set(SkuState.Ready);
        }
    }

    /// <summary>Registers the receiver of pending purchases. It stays until some have been handed to it.</summary>
    public void CheckForPendingPurchases(Action<PurchaseResult> callback)
    {
        LangHelper.Validate(callback != null && pendingProductCallback == null);
        pendingProductCallback = callback;
        HandlePendingPurchases();
    }

    public void HandlePendingPurchases()
    {
        if (pendingProductCallback == null || PendingPurchases.Count == 0)
            return;
        // Each leaves the list as soon as it is granted, so that a retry after a failure does not pay it twice.
        while (PendingPurchases.Count > 0)
        {
            ConfirmPendingPurchase(PendingPurchases[0]);
            PendingPurchases.RemoveAt(0);
        }
        pendingProductCallback = null;
    }

    public void ConfirmPendingPurchase(PurchaseResult result)
    {
        LangHelper.Validate(pendingProductCallback != null);
        pendingProductCallback(result);
        ConfirmPendingPurchaseInternal(result);
    }

    protected virtual void FetchInternal(Sku sku) => OnFetchResult(sku, new FetchResult { Info = sku.DefaultInfo });

    protected virtual void ConfirmPendingPurchaseInternal(PurchaseResult result) { }

    /// <summary>Asks the store to sell <see cref="PurchasingSku"/>.</summary>
    protected virtual void PurchaseInternal()
    {
        var info = PurchasingSku!.Info!;
        var dialog = new DialogMessage
        {
            Title = PurchasingSku.id,
            Message =
                $"{info.title}\n{info.description}\n{info.priceFormatted} ({info.price} {info.priceCurrencyCode})",
        };
        dialog.AddAction("Ok", () => OnPurchaseResult(PurchaseStatus.Success));
        dialog.AddAction("Cancel", () => OnPurchaseResult(PurchaseStatus.UserCancelled));
        dialog.AddAction("Error", () => OnPurchaseResult(PurchaseStatus.Error));
        dialog.Show();
    }

    private bool CanPurchase(Sku sku) => PurchasingSku == null && sku.IsReady;
}
