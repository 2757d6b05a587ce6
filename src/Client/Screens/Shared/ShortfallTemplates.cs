/*
 * Builds two popups with one shared layout: a reason, a list of missing resources, a close button
 * and a button to the shop. The two view classes differ, so each public method passes its own
 * view's fields as out arguments for Shortfall to fill.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The popups that list what the player lacks: for an order, and for something in the shop.</summary>
internal static class ShortfallTemplates
{
    public static SceneObject ForOrder()
    {
        var view = new OrderPickInsufficientResourcesView();
        // The order's reason is kept in the view, whereas the shop's popup below keeps no
        // reference to its message.
        var reason = Text("Reason").As(out view.Text);
        return Shortfall(view, reason, out view.elements, out view.CloseButton, out view.ShopButton);
    }

    public static SceneObject ForShop()
    {
        var view = new ShopInsufficientResourcesView();
        return Shortfall(view, Text("Message"), out view.elements, out view.CloseButton, out view.ShopButton);
    }

    /// <summary>
    /// The popup is named after the view's runtime type, so each caller gets its own name although
    /// the parameter is a plain Component.
    /// </summary>
    private static SceneObject Shortfall(
        Component view,
        SceneObject reason,
        out ResourceHolderInsufficientScrollView rows,
        out Button close,
        out Button toShop
    ) =>
        Popup(
                view.GetType().Name,
                TitledCard(Palette.Coral, reason, Rows().As(out rows), CloseButton().As(out close)),
                Choices(Pill("Shop", Palette.Gold, Icons.Bag).As(out toShop))
            )
            .With(view);

    private static SceneObject Rows()
    {
        var row = new ResourceHolderInsufficientView();
        // The result is not used, because the last With ties the row's object to its view, and the
        // list receives that view as its template.
        Row(
                16,
                Caption("Missing").Colored(Palette.FadedInk),
                Picture("Icon", 120, 120).As(out row.Icon),
                Caption("Amount", 96).Colored(Palette.Berry).As(out row.Amount)
            )
            .Named(nameof(ResourceHolderInsufficientView))
            .Padded(56, 24)
            .With(new Shape { Color = Palette.Groove, Radius = 48 })
            .With(row);
        return Column(16).Named("Shortfall").With(new ResourceHolderInsufficientScrollView { ViewTemplate = row });
    }
}
