/*
 * Writes the advertising service's current values as one property table, with the app key passed
 * through Secrets.Mask, so a key that is set shows as stars while a null or empty one stays as it
 * is.
 */
namespace Velmora.DebugTools;

/// <summary>The advertising service, and how its last advertisement went.</summary>
internal sealed class AdsApiPage(AdsApi ads) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("AppKey", Secrets.Mask(ads.AppKey)),
            ("UserId", ads.UserId),
            ("RewardedVideoAvailable", ads.RewardedVideoAvailable),
            ("RewardedVideoAvailableOverride", ads.RewardedVideoAvailableOverride),
            ("Placement", ads.Placement),
            ("Reward", ads.Reward),
            ("Error", ads.Error)
        );
}
