using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>Whole frames of the real orders screen at 540x960, with most of its shelves full of toys.</summary>
internal static class OrdersFigures
{
    public static void Measure()
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        var book = game.Player.Orders;
        book.GenerateNext10Orders();
        book.GenerateNext10Orders();
        game.Player.Metrics.Resources.Fame.holder.Set(55);
        game.ShowShelf(book.Sections[0]);
        game.Host.Draw = game.Display.Draw;
        var scroll = game.View<OrdersView>().SectionsScroll;
        var frame = 0;

        // From end to end in five seconds, and back. The warm-up has rendered every preview by then.
        void Scroll()
        {
            scroll.VerticalPosition = MathF.Abs(frame++ % 600 / 300f - 1);
            game.Step();
        }

        Report.Repeated("shelves, scrolling", Scroll, warmUpRuns: 600, timedRuns: 600);
        Report.Spread("the same, in processor time", Enumerable.Range(0, 600).Select(_ => ProcessorTime(Scroll)));
        Report.Repeated("shelves, at rest", () => game.Step());

        var order = book.Sections[0].Orders[2];
        Report.Repeated(
            "a blurred popup, opening",
            () =>
            {
                if (frame++ % 30 == 0)
                {
                    order.OnReplayClose();
                    game.Player.Views.ViewShow(OrvikViewType.Orders_OrderReplayView, order);
                }
                game.Step();
            }
        );
        Report.Repeated("a blurred popup, at rest", () => game.Step());
        Report.Spread(
            "the same, in processor time",
            Enumerable.Range(0, 240).Select(_ => ProcessorTime(() => game.Step()))
        );
    }

    /// <summary>Of all threads together, which a busy machine inflates far less than it does the clock.</summary>
    private static double ProcessorTime(Action frame)
    {
        var before = Environment.CpuUsage.TotalTime;
        frame();
        return (Environment.CpuUsage.TotalTime - before).TotalMilliseconds;
    }
}
