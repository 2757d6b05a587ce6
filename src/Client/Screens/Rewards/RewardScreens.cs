/*
 * Ties the reward views' types to the methods that build them, and element ids to the fields of
 * two of those views. Both are handed over as delegates.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The screens that hand a reward over.</summary>
internal static class RewardScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Common_ClaimableRewardView, RewardTemplates.Claimable);
        Screens.Add(OrvikViewType.Common_LootboxView, LootboxTemplate.Build);
        Screens.Add(OrvikViewType.Common_RewardView, RewardTemplates.Flight);

        // Each lambda reads the field from the view it is given, so no view has to exist when this
        // runs.
        elements.Add<ClaimableRewardView>(Common_ClaimableRewardView_ClaimButton, view => view.Claim);
        elements.Add<LootboxView>(Views_LootboxView_RewardItemView, view => view.RewardItemView);
        elements.Add<LootboxView>(Views_LootboxView_ContinueButton, view => view.ContinueButton);
    }
}
