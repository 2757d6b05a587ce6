namespace Velmora.Game;

/// <summary>The places that offer an advertisement. The names are sent to the advertising service.</summary>
public enum OrvikVideoPlacementType
{
    ad_Replay,
    ad_DoubleReward,
    ad_FreeEnergy,
    ad_FreeEnergyDouble,
    ad_FreeOrder,
    ad_ConsumableMarket,
    ad_InterstitialOrders,
    ad_ReplayInOrders,
    ad_ReturnEnergy,
}
