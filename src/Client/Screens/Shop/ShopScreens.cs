/*
 * Registers the builders of two shop screens, and the lookups by which a component type is
 * resolved to an article view or to the shop's scroll area.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The shop and its popup.</summary>
internal static class ShopScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Shop_ShopView, ShopTemplate.Build);
        Screens.Add(OrvikViewType.Shop_ShopInsufficientResourcesView, ShortfallTemplates.ForShop);

        elements.Add<ShopArticleView>(Shop_ShopArticleView, view => view);
        elements.Add<ShopView>(Shop_ShopView_SectionsScroll, view => view.SectionsScroll);
    }
}
