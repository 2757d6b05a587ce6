/*
 * Shows the result screen's values, then its three video placements, then the reward of each star.
 * It handles no command of its own.
 */
namespace Velmora.DebugTools;

/// <summary>The result screen's state and its three offers.</summary>
internal sealed class MechanicsClientPage(MechanicsClientAdapter result) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        html.properties(
            ("Replaying", result.Replaying),
            ("Soft", result.Reward),
            ("RewardDoubled", result.RewardDoubled),
            ("Returning Energy", result.EnergyReturned),
            ("Returning Cooldown", result.ReturnEnergyCooldown)
        );
        // The placements are drawn by the page that knows them, with the result adapter handed
        // along as the object they belong to.
        AdsPlacementPage.RenderVideoPlacements(
            query,
            html,
            result,
            result.VideoPlacementReplay,
            result.VideoPlacementDoubleReward,
            result.VideoPlacementReturnEnergy
        );
        html.h2("Stars").listTable(result.Stars, ["reward"], star => [star.Reward]);
    }
}
