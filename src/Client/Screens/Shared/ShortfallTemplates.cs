using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The popup for an order that cannot be paid for.</summary>
internal static class ShortfallTemplate
{
    public static SceneObject Build()
    {
        var view = new OrderPickInsufficientResourcesView();
        return Popup(
                nameof(OrderPickInsufficientResourcesView),
                Card(
                    Ribbon("Title", Palette.Coral).At(Pin.Top),
                    Gap(10),
                    Text("Reason").As(out view.Text),
                    Rows().As(out view.elements),
                    CloseButton().As(out view.CloseButton)
                ),
                Gap(44),
                Pill("Shop", Palette.Gold, Icons.Bag).As(out view.ShopButton)
            )
            .With(view);
    }

    /// <summary>The list of what is missing.</summary>
    public static SceneObject Rows()
    {
        var row = new ResourceHolderInsufficientView();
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
