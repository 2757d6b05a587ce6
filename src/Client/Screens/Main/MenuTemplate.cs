/*
 * Builds a bar of four tabs and fills the fields of a new MenuView with them through As. The
 * template sets only their look and order; which mode a tab opens is decided in MenuView.
 */
using static Velmora.Client.Ui;

namespace Velmora.Client;

/// <summary>The look of the <see cref="MenuView"/>.</summary>
internal static class MenuTemplate
{
    public static SceneObject Build()
    {
        var view = new MenuView();
        return Screen(
                nameof(MenuView),
                TabBar(
                        "BottomPanel",
                        Tab("Home", Icons.House).As(out view.Home),
                        Tab("Orders", Icons.Envelope).As(out view.Orders),
                        Tab("Collections", Icons.Book).As(out view.Collections),
                        Tab("Shop", Icons.Bag).As(out view.Shop)
                    )
                    .As(out view.BottomPanel)
            )
            .With(view);
    }
}
