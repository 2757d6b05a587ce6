/*
 * Connects the order screens to the client in two steps. First each view type gets the method that
 * builds its scene, passed uncalled so that registering builds nothing. Then each component type
 * gets a selector, which OrvikViewApi runs at lookup time on the live view it has found for the
 * reference.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The order book, its popups and the offers of energy.</summary>
internal static class OrdersScreens
{
    /// <summary>
    /// Must run once per OrvikViewApi: it keeps selectors in a dictionary whose Add throws on a
    /// repeated type.
    /// </summary>
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Orders_OrdersView, OrdersTemplate.Build);
        Screens.Add(OrvikViewType.Orders_OrderLetterView, LetterTemplates.Greeting);
        Screens.Add(OrvikViewType.Orders_OrderCompletedNpcView, LetterTemplates.Farewell);
        Screens.Add(OrvikViewType.Orders_OrderReplayView, OrderReplayTemplate.Build);
        Screens.Add(OrvikViewType.Orders_OrderPickInsufficientResourcesView, ShortfallTemplates.ForOrder);
        Screens.Add(OrvikViewType.OrderAds_EnergyRecoveryView, EnergyOfferTemplates.Offer);
        Screens.Add(OrvikViewType.OrderAds_EnergyRecoveryDoubleView, EnergyOfferTemplates.Double);
        Screens.Add(OrvikViewType.OrderAds_EnergyRecoveryWarningView, EnergyOfferTemplates.Warning);

        // One view class can serve several component types: OrderView answers with its button for
        // the first and with the whole card for the second.
        elements.Add<OrderView>(Orders_OrderView_Button, view => view.CommonOrder);
        elements.Add<OrderView>(Orders_OrdersView_OrderView, view => view);
        elements.Add<OrderSectionRewardView>(Orders_OrderSectionRewardView, view => view);
        elements.Add<OrderSectionView>(Orders_OrdersView_SectionView, view => view);
        elements.Add<OrderSectionLockView>(Orders_OrdersView_OrderSectionLockView, view => view);
        elements.Add<OrdersView>(Orders_OrdersView_SectionsScroll, view => view.SectionsScroll);
        elements.Add<OrderLetterView>(Orders_OrderLetterView_Button, view => view.Button);
        elements.Add<OrderCompletedNpcView>(Orders_OrderCompletedNpcView_ContinueButton, view => view.ContinueButton);
        elements.Add<OrderPickInsufficientResourcesView>(
            Orders_OrderPickInsufficientResourcesView_ShopButton,
            view => view.ShopButton
        );
    }
}
