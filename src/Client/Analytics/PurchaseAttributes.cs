namespace Velmora.Client;

/// <summary>The keys of a purchase event, which the outside services' sinks read back.</summary>
internal static class PurchaseAttributes
{
    public const string PriceLocal = "skuPriceLocal";
    public const string PriceUsd = "skuPriceUsd";
    public const string Currency = "skuCurrency";
    public const string Product = "purchasedSku";
}
