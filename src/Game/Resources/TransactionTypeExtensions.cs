/*
 * Maps each transaction reason to the type that its payload must have. Metrics.Add asks for it
 * before it changes an amount, and accepts instances of subclasses too.
 */
namespace Velmora.Game;

/// <summary>Which payload goes with which reason, so that listeners can rely on its type.</summary>
public static class TransactionTypeExtensions
{
    /// <summary>
    /// A new reason needs an arm here; without one, the first change other than 0 made with it
    /// throws and the amount stays as it was. Debug maps to object, which lets through any payload
    /// except null.
    /// </summary>
    public static Type GetPayloadType(this TransactionType type) =>
        type switch
        {
            TransactionType.CollectionCompleted => typeof(Collection),
            TransactionType.CollectionItemOpened or TransactionType.CollectionItemReplay => typeof(CollectionItem),
            TransactionType.Debug => typeof(object),
            TransactionType.EnergyTimer => typeof(Energy),
            TransactionType.OrderAd or TransactionType.OrderAd_FreeEnergy or TransactionType.OrderAd_FreeEnergyDouble =>
                typeof(OrderAds),
            TransactionType.OrderFinished or TransactionType.OrderStart => typeof(Order),
            TransactionType.OrderSectionReward => typeof(OrderSection),
            TransactionType.TutorOrderFinished => typeof(Intro01TutorStep),
            TransactionType.ShopArticle => typeof(ShopArticle),
            TransactionType.MechanicsReturnEnergy => typeof(MechanicsClientAdapter),
            _ => throw new InvalidOperationException($"Unresolved payload type for {type}"),
        };
}
