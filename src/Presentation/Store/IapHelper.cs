namespace Velmora.Presentation;

/// <summary>Translates between the app store's vocabulary and the framework's.</summary>
public static class IapHelper
{
    public static StoreProductType ConvertCustomProductTypeIntoEngine(SkuType type) =>
        type switch
        {
            SkuType.Consumable => StoreProductType.Consumable,
            SkuType.Subscription => StoreProductType.Subscription,
            _ => StoreProductType.NonConsumable,
        };

    public static SkuType ConvertEngineProductTypeIntoCustom(StoreProductType type) =>
        type switch
        {
            StoreProductType.Consumable => SkuType.Consumable,
            StoreProductType.Subscription => SkuType.Subscription,
            _ => SkuType.NonConsumable,
        };

    public static PurchaseStatus ConvertFailureReasonToPurchaseStatus(StoreFailure reason) =>
        Enum.IsDefined(reason) ? (PurchaseStatus)reason : PurchaseStatus.Unknown;
}
