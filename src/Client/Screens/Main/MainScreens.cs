/*
 * Registers the builders of the town, the head-up display and the menu, and the parts of them that
 * can be looked up by component type. Each part is given as a function of its view, so the field
 * is read at the lookup and not at registration.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Client;

/// <summary>The town, the menu and the head-up display.</summary>
internal static class MainScreens
{
    public static void Register(OrvikViewApi elements)
    {
        Screens.Add(OrvikViewType.Main_MainView, TownTemplate.Build);
        // The buildings are fields of the CityView on the square, so they are looked up through it
        // and not through MainView.
        elements.Add<CityView>(Main_CityView_Shop, view => view.Shop);
        elements.Add<CityView>(Main_CityView_Collections, view => view.Collections);
        elements.Add<CityView>(Main_CityView_Orders, view => view.Orders);

        Screens.Add(OrvikViewType.Main_HudView, HudTemplate.Build);
        elements.Add<HudView>(Hud_FameIcon, view => view.FameIcon);
        elements.Add<HudView>(Hud_FameView, view => view.FameView);
        elements.Add<HudView>(Hud_EnergyBarView, view => view.EnergyBarView);
        // Goes through the nested bar, whose fields HudTemplate has filled by then.
        elements.Add<HudView>(Hud_EnergyBarView_Icon, view => view.EnergyBarView.Icon);

        Screens.Add(OrvikViewType.Main_MenuView, MenuTemplate.Build);
        elements.Add<MenuView>(Main_MenuView_BottomPanel, view => view.BottomPanel);
        elements.Add<MenuView>(Main_MenuView_Home, view => view.Home);
        elements.Add<MenuView>(Main_MenuView_Orders, view => view.Orders);
        elements.Add<MenuView>(Main_MenuView_Shop, view => view.Shop);
        elements.Add<MenuView>(Main_MenuView_Collections, view => view.Collections);
    }
}
