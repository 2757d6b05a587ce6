/*
 * Takes one game through the town, the album and two popups, with toys earned before the first
 * measurement. Each measurement starts from the screen that the last one left. Frames repeats a
 * list of moves at a fixed pace and reports whole frames as well as the main thread's own
 * processor time.
 */
using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>Whole frames of the town, the album and its popups in the real game at 540x960.</summary>
internal static class TownFigures
{
    public static void Measure()
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        var (views, album) = (game.Player.Views, game.Player.Collections);
        var toy = game.EarnToys("farm", 6);
        game.EarnToys("seaside", 6);
        game.Host.Draw = game.Display.Draw;
        game.Run(1);

        Frames(game, "town", 120, () => views.SetMode(OrvikViewMode.Main));
        Frames(
            game,
            "from the town to the album and back",
            30,
            album.ViewShow,
            () => views.SetMode(OrvikViewMode.Main)
        );
        Frames(game, "album", 120, album.ViewShow);

        // The measurement above leaves the album open, which the view and its page buttons need.
        var book = game.View<CollectionsView>();
        Frames(game, "album, turning full pages", 50, () => game.Click(book.PrevPage), () => game.Click(book.NextPage));

        views.SetMode(OrvikViewMode.Orders);
        Frames(game, "a new toy's popup", 120, () => Reopen(OrvikViewType.Collections_CollectionItemOpenedView, toy));
        Frames(
            game,
            "a finished collection's popup",
            120,
            () => Reopen(OrvikViewType.Collections_CollectionCompleteView, toy.Collection)
        );

        void Reopen(OrvikViewType popup, object model)
        {
            // Hides the popup left by the round or the measurement before; the first time there
            // may be none.
            if (views.ViewManager.Find(OrvikViewLayer.Popups) is { } open)
                views.Hide(open.ViewId);
            views.ViewShow(popup, model);
        }
    }

    /// <summary>Makes the moves in turn, so many frames apart, and times every frame after the first two rounds.</summary>
    private static void Frames(HeadlessGame game, string what, int framesApart, params Action[] moves)
    {
        var (frame, round) = (0, framesApart * moves.Length);
        List<double> busy = [];
        void Step()
        {
            var began = ThreadClock.Milliseconds;
            // With two moves 30 frames apart a round is 60: frame 0 makes the first move, frame 30
            // the second, frame 60 the first again.
            if (frame % framesApart == 0)
                moves[frame % round / framesApart]();
            game.Step();
            // Has to skip as many frames as warmUpRuns below, so that both reports cover the same
            // ones.
            if (frame++ >= 2 * round)
                busy.Add(ThreadClock.Milliseconds - began);
        }
        Report.Repeated(what, Step, warmUpRuns: 2 * round, timedRuns: 3 * round);
        Report.Spread("  of which the main thread is busy", busy);
    }
}
