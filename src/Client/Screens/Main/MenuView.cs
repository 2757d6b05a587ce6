/*
 * Ties each tab to one view mode in both directions: a change of mode sets the tabs, and switching
 * a tab on sets the mode. The whole bar is inactive while MenuHidden is set.
 */
namespace Velmora.Client;

/// <summary>The bar of tabs along the bottom, one for each view mode outside a run.</summary>
public sealed class MenuView : BindableComponent<Player>
{
    public Toggle Home = null!;
    public Toggle Orders = null!;
    public Toggle Shop = null!;
    public Toggle Collections = null!;
    public Graphic BottomPanel = null!;

    protected override void OnBind()
    {
        BindActiveInvert(Model.Views.MenuHidden, Object);
        BindTab(Home, OrvikViewMode.Main);
        BindTab(Orders, OrvikViewMode.Orders);
        BindTab(Shop, OrvikViewMode.Shop);
        BindTab(Collections, OrvikViewMode.Collections);
    }

    private void BindTab(Toggle tab, OrvikViewMode mode)
    {
        var views = Model.Views;
        BindInteractable(views.MenuButtonsEnabled, tab, invert: true);
        // Set silently, or following a mode change would run the handler below, with its sound and
        // another SetMode.
        BindToHolder(views.Mode, current => tab.SetSilently(current == mode));
        BindToggle(
            tab,
            on =>
            {
                // The tab being left also reports a change, and only the one switched on may set
                // the mode.
                if (!on)
                    return;
                OrvikSoundsApi.Instance.OnButtonClicked();
                views.SetMode(mode);
            }
        );
    }
}
