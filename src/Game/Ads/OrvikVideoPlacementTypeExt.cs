namespace Velmora.Game;

/// <summary>Tells the one interstitial from the rewarded videos.</summary>
public static class OrvikVideoPlacementTypeExt
{
    public static bool IsInterstitial(this OrvikVideoPlacementType type) =>
        type == OrvikVideoPlacementType.ad_InterstitialOrders;
}
