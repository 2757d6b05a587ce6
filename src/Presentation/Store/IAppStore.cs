namespace Velmora.Presentation;

/// <summary>A phone's app store. Every answer comes later, on the main thread, through the observer.</summary>
public interface IAppStore
{
    void Connect(IReadOnlyList<(string Id, StoreProductType Type)> products, IAppStoreObserver observer);
}

/// <summary>The store once it is connected.</summary>
public interface IAppStoreSession
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Buy(StoreProduct product);

    /// <summary>Tells the store that a purchase it has kept pending is now granted.</summary>
    void Confirm(StoreProduct product);
}

/// <summary>Hears the store's answers.</summary>
public interface IAppStoreObserver
{
    void OnInitialized(IAppStoreSession session);

    void OnInitializeFailed(string error);

    /// <summary>The product is paid for. A purchase left pending is offered again at the next start.</summary>
    StorePurchaseOutcome ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailure failureReason);
}
