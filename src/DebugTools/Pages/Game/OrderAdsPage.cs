/*
 * Shows the cooldowns and the interstitial flag, then three video placements, each drawn by its
 * own page into the same response.
 */
namespace Velmora.DebugTools;

/// <summary>The advertisements between orders, and the offers of free energy.</summary>
internal sealed class OrderAdsPage(OrderAds ads) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(
            ("CooldownInterstitialOrders", ads.CooldownInterstitialOrders),
            ("FreeEnergyCooldown", ads.FreeEnergyCooldown),
            ("InterstitialActivated", ads.InterstitialActivated)
        );
        // Of finds the page for the placement, and only its response half is called here.
        Of(ads.VideoPlacementInterstitial).OnHttpResponse(query, html);
        Of(ads.VideoPlacementFreeEnergy).OnHttpResponse(query, html);
        Of(ads.VideoPlacementFreeEnergyDouble).OnHttpResponse(query, html);
    }
}
