namespace Velmora.Framework;

/// <summary>One product on sale, whose id is the store's product id.</summary>
public class Sku(Action onPurchaseSuccess) : ManagedEntity<BillingApi>
{
    public Holder<SkuState> State { get; } = new();

    /// <summary>Grants the goods.</summary>
    public Action OnPurchaseSuccess { get; } = onPurchaseSuccess;

    /// <summary>What the store says about the product, once it is fetched.</summary>
    public SkuInfo? Info { get; internal set; }

    public FetchResult? FetchResult { get; set; }
    public PurchaseResult? PurchaseResult { get; set; }

    public SkuInfo DefaultInfo => Manager.GetDefaultSkuInfo(id);
    public bool IsDraft => State.Get() == SkuState.Draft;
    public bool IsFetching => State.Get() == SkuState.Fetching;
    public bool IsReady => State.Get() == SkuState.Ready;
    public bool IsPurchasing => State.Get() == SkuState.Purchasing;
    public bool IsFetched => Info != null;

    public void Fetch() => Manager.Fetch(this);

    public void Purchase() => Manager.Purchase(this);

    public void PurchaseSafety() => Manager.PurchaseSafety(this);
}
