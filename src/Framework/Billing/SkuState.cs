/*
 * Gives the stages through which BillingApi moves a product, from Draft to Ready.
 */
namespace Velmora.Framework;

public enum SkuState
{
    Draft,
    Fetching,
    Ready,
    Purchasing,
}
