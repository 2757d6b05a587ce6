/*
 * Measures shelves, town, shop and album in one game that is first given toys, orders and fame, so
 * that the screens have something to show. Each is opened and measured at rest, and all but the
 * town then in motion through repeated rounds. The last figure cycles through the four. The order
 * matters, as each measurement works on the screen that the step before it left open.
 */
namespace Velmora.Bench;

/// <summary>The main screens of a player who is well on: at rest, in motion, and on the way from one to another.</summary>
internal static class ScreenFigures
{
    public static void Measure(Table table)
    {
        table.MeasureEmptyFrame();
        using var game = new HeadlessGame { Rendered = true }.Start();
        game.EarnToys("farm", 6);
        game.EarnToys("seaside", 6);
        game.Player.Orders.GenerateNext10Orders();
        game.Player.Metrics.Resources.Fame.holder.Set(55);
        var meter = new FrameMeter(game);
        var (views, shop, album) = (game.Player.Views, game.Player.Shop, game.Player.Collections);
        void ShowTown() => views.SetMode(OrvikViewMode.Main);
        void ShowShelves() => views.SetMode(OrvikViewMode.Orders);

        game.ShowShelf(game.Player.Orders.Sections[0]);
        table.AddIdleFrames("shelves", meter.AtRest());
        table.AddFrames(
            "shelves, scrolling",
            meter.Rounds(() => Scroll(game, game.View<OrdersView>().SectionsScroll, 5))
        );

        ShowTown();
        table.AddIdleFrames("town", meter.AtRest());

        shop.OnViewShow();
        table.AddIdleFrames("shop", meter.AtRest());
        table.AddFrames("shop, scrolling", meter.Rounds(() => Scroll(game, game.View<ShopView>().SectionsScroll, 2)));

        album.ViewShow();
        table.AddIdleFrames("album", meter.AtRest());
        var book = game.View<CollectionsView>();
        table.AddFrames(
            "album, turning pages",
            meter.Rounds(() =>
            {
                // One page back and one forward, with 0.8 seconds for each to turn, so that a
                // round can be repeated.
                foreach (var arrow in (Button[])[book.PrevPage, book.NextPage])
                {
                    game.Click(arrow);
                    game.Run(0.8f);
                }
            })
        );

        // Half a second is all that a screen gets before the next one replaces it, so the frames
        // are mostly those of changing over.
        table.AddFrames(
            "a new screen every half second",
            meter.Cycle(0.5f, ShowTown, shop.OnViewShow, ShowShelves, album.ViewShow)
        );
    }

    /// <summary>To the far end in so many seconds, and back.</summary>
    private static void Scroll(HeadlessGame game, ScrollView view, float seconds)
    {
        for (var time = 0f; time < 2 * seconds; time += WindowlessHost.FrameSeconds)
        {
            // The position falls from 1 to 0 and rises again: with 5 seconds it is 0.5 at 2.5
            // seconds, 0 at 5 and 0.5 at 7.5.
            var position = MathF.Abs(time / seconds - 1);
            // The position is declared inside the loop, so each deferred write holds its own
            // frame's value, and the step that follows gives it a frame to run in.
            FrameMeter.InNextFrame(() => view.VerticalPosition = position);
            game.Step();
        }
    }
}
