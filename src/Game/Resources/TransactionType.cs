namespace Velmora.Game;

/// <summary>Why a resource changed. Each reason fixes the type of the payload that goes with it.</summary>
public enum TransactionType
{
    CollectionCompleted,
    CollectionItemOpened,
    CollectionItemReplay,
    Debug,
    EnergyTimer,
    OrderAd,
    OrderAd_FreeEnergy,
    OrderAd_FreeEnergyDouble,
    OrderFinished,
    OrderSectionReward,
    OrderStart,
    TutorOrderFinished,
    ShopArticle,
    MechanicsReturnEnergy,
}
