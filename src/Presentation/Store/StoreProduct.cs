namespace Velmora.Presentation;

/// <summary>A product as the app store describes it, in the player's language and currency.</summary>
public sealed record StoreProduct(string Id, StoreProductType Type)
{
    public decimal Price { get; init; }
    public string? PriceText { get; init; }
    public string? CurrencyCode { get; init; }
    public string? Title { get; init; }
    public string? Description { get; init; }
    public bool IsAvailable { get; init; } = true;

    /// <summary>Set while the store holds an unfinished purchase of the product.</summary>
    public string? TransactionId { get; init; }
}

public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum StorePurchaseOutcome
{
    Complete,
    Pending,
}

/// <summary>Numbered like the first values of <see cref="PurchaseStatus"/>. A store may report others.</summary>
public enum StoreFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
}
