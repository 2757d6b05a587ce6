/*
 * Classifies store products; a SkuInfo whose type is left unset is Consumable.
 */
namespace Velmora.Framework;

public enum SkuType
{
    Consumable,
    NonConsumable,
    Subscription,
}
