/*
 * Holds the per-type rules that Views consults when it opens, hides or switches views. Views.Show
 * asks for a layer only when its caller gave none, and SetMode takes the animation names from
 * here. The layer also decides which views count as fullscreen, so moving a type to another layer
 * changes its animations too.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game;

/// <summary>Each view type's layer, model and animations.</summary>
public static class OrvikViewTypeExtensions
{
    /// <summary>
    /// A type not listed lands in Popups, where an open view makes Views.ContainsPopup true.
    /// </summary>
    public static OrvikViewLayer ResolveLayer(this OrvikViewType type) =>
        type switch
        {
            Main_MainView or Mechanics_MechanicsView => OrvikViewLayer.Base,
            Collections_CollectionsView or Orders_OrdersView or Shop_ShopView => OrvikViewLayer.Fullscreens,
            Main_HudView or Main_MenuView => OrvikViewLayer.Hud,
            Common_RewardView
            or Tutor_TutorAssembleHandView
            or Tutor_TutorTooltipView
            or Tutor_TutorHandPointerView
            or Tutor_TutorFaderView => OrvikViewLayer.Tutor,
            _ => OrvikViewLayer.Popups,
        };

    /// <summary>The model of a view shown without one. Most types have no rule and take the caller's default.</summary>
    public static object? ResolveModel(this OrvikViewType type, Player player, object? defaultResult = null) =>
        type switch
        {
            None => null,
            Main_HudView or Main_MainView or Main_MenuView => player,
            Collections_CollectionsView => player.Collections,
            Mechanics_MechanicsCompletedView => player.MechanicsClientAdapter,
            Mechanics_MechanicsInfoView or Mechanics_MechanicsView or Mechanics_Paint_PaintSelectColorPanelView =>
                player.Mechanics,
            Mechanics_Timer_MechanicsCountdownView => player.Mechanics.Timer,
            Orders_OrdersView => player.Orders,
            Shop_ShopView => player.Shop,
            RateUs_RateUsView => player.RateUs,
            _ => defaultResult ?? throw new ArgumentException($"Unable to resolve model for {type}"),
        };

    /// <summary>
    /// While a view that answers false is in the shown list, it holds its own lock on
    /// Views.HudHidden.
    /// </summary>
    public static bool HudVisible(this OrvikViewType type) =>
        type
            is not (
                Collections_CollectionCompleteView
                or Collections_CollectionItemOpenedView
                or Collections_CollectionsView
            );

    /// <summary>
    /// With null, Views.Enter plays nothing and takes no input hold. Entering Shop from Main gives
    /// Show, from Orders ShowBetweenPopup.
    /// </summary>
    public static string? GetShowAnimationName(this OrvikViewType type, OrvikViewMode prevMode)
    {
        if (!IsFullscreen(type))
            return null;
        return prevMode == OrvikViewMode.Main ? AnimationNames.Show : AnimationNames.ShowBetweenPopup;
    }

    /// <summary>
    /// Main_MainView sits in the Base layer, so it needs its own condition: it gets Hide on the way
    /// to Orders, but null on the way to Mechanics.
    /// </summary>
    public static string? GetHideAnimationName(this OrvikViewType type, OrvikViewMode nextMode) =>
        IsFullscreen(type) || (type == Main_MainView && nextMode != OrvikViewMode.Mechanics)
            ? AnimationNames.Hide
            : null;

    private static bool IsFullscreen(OrvikViewType type) => type.ResolveLayer() == OrvikViewLayer.Fullscreens;
}
