/*
 * Carries the outcome of one purchase attempt, set only when it is created.
 */
namespace Velmora.Framework;

/// <summary>How a purchase ended.</summary>
public sealed class PurchaseResult
{
    /// <summary>
    /// Left unset, this is PurchasingUnavailable, the zero value, so IsSuccess is false.
    /// </summary>
    public PurchaseStatus Status { get; init; }
    public string? ErrorMessage { get; init; }
    public SkuInfo? SkuInfo { get; init; }
    public bool IsSuccess => Status == PurchaseStatus.Success;
}
