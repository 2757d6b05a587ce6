/*
 * Lists the views that make up a mode, which Views.SetMode compares to decide what to hide and
 * what to enter.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game;

/// <summary>Which views make up each mode.</summary>
public static class OrvikViewModeExtensions
{
    /// <summary>
    /// Views in both lists stay open: from Main to Orders only Main_MainView is hidden, while the
    /// HUD and menu remain.
    /// </summary>
    public static IReadOnlyList<OrvikViewType> GetViews(this OrvikViewMode mode) =>
        mode switch
        {
            OrvikViewMode.Main => [Main_MainView, Main_HudView, Main_MenuView],
            OrvikViewMode.Orders => [Main_HudView, Main_MenuView, Orders_OrdersView],
            OrvikViewMode.Collections => [Main_MenuView, Collections_CollectionsView],
            OrvikViewMode.Shop => [Main_HudView, Main_MenuView, Shop_ShopView],
            OrvikViewMode.Mechanics => [Mechanics_MechanicsView],
            _ => throw new ArgumentException($"Unable to resolve views for {mode}"),
        };
}
