/*
 * Pairs each popup's view type with the method that builds it, handing Screens the methods
 * themselves and not finished objects.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The toast and the small popups that any flow may raise.</summary>
internal static class NoticeScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Popouts_PopoutView, PopoutTemplate.Build);
        Screens.Add(OrvikViewType.RateUs_RateUsView, NoticeTemplates.RateUs);
        Screens.Add(OrvikViewType.Common_EnergyRecoveryErrorView, NoticeTemplates.EnergyError);
        Screens.Add(OrvikViewType.Common_WipedView, NoticeTemplates.Wiped);
        Screens.Add(OrvikViewType.Dlc_DlcErrorView, NoticeTemplates.DlcError);
        Screens.Add(OrvikViewType.Dlc_DlcWaitView, NoticeTemplates.DlcWait);

        // Lets code that holds only the component type reach this button, by way of the lambda, on
        // a RateUsView.
        elements.Add<RateUsView>(RateUs_RateUsView_NotNowButton, view => view.NotNowButton);
    }
}
