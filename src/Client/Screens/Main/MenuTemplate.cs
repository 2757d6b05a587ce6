namespace Velmora.Client;

/// <summary>The look of the <see cref="MenuView"/>.</summary>
internal static class MenuTemplate
{
    public static SceneObject Build()
    {
        var view = new MenuView();
        return Ui.Screen(
                "MenuView",
                Ui.TabBar(
                        "BottomPanel",
                        Ui.Tab("Home", Icons.House).As(out view.Home),
                        Ui.Tab("Orders", Icons.Envelope).As(out view.Orders),
                        Ui.Tab("Collections", Icons.Book).As(out view.Collections),
                        Ui.Tab("Shop", Icons.Bag).As(out view.Shop)
                    )
                    .As(out view.BottomPanel)
            )
            .With(view);
    }
}
