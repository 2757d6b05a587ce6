/*
 * Lists the ways a purchase can end, of which PurchaseResult.IsSuccess accepts Success alone.
 */
namespace Velmora.Framework;

public enum PurchaseStatus
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
    IapSystemIsNotInitialized,
    SkuAlreadyInProgress,
    Success,
    Error,
}
