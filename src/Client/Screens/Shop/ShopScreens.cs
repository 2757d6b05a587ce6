namespace Velmora.Client;

/// <summary>Registers the shop and its popup.</summary>
internal static class ShopScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Shop_ShopView, ShopTemplate.Build);
        Screens.Add(OrvikViewType.Shop_ShopInsufficientResourcesView, ShopTemplate.Shortfall);

        elements.Add<ShopArticleView>(OrvikViewComponentType.Shop_ShopArticleView, view => view);
        elements.Add<ShopView>(OrvikViewComponentType.Shop_ShopView_SectionsScroll, view => view.SectionsScroll);
    }
}
