/*
 * Checks the tutorial's overlay, which is the dark fader with its hole, the pointing hand and the
 * tooltips, by driving Player.Tutor directly instead of playing the lessons. One test attaches a
 * decoration to an order card, the other shows each tooltip in turn. Both compare world bounds and
 * ask CanClick what a tap would reach.
 */
namespace Velmora.Playthrough;

public sealed class OverlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a freshly started game, and
    /// Dispose ends it.
    /// </summary>
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hole_and_the_hand_follow_their_element_and_only_the_hole_lets_taps_through()
    {
        var orders = game.Player.Orders.Sections[0].Orders;
        var (lit, dark) = (game.View<OrderView>(orders[1]), game.View<OrderView>(orders[0]));
        var decoration = game.Player.Tutor.ComponentDecorationCreate(
            OrvikViewComponentType.Orders_OrdersView_OrderView,
            orders[1]
        );
        // What the decoration shows is set before Add puts it up. The hand is not there at once,
        // so a second is run before its place is checked.
        decoration.Fader = decoration.Pointer = true;
        decoration.Add();
        var hand = game.View<TutorPointerView>().PositionContainer;
        Assert.False(hand.Active);
        game.Run(1);

        // Scrolls the shelves under the overlay. After a single frame the hole and the hand have
        // to be at the card's new place, within 0.1 in all.
        game.View<OrdersView>().SectionsScroll.JumpTo(new(0, 90));
        game.Step();

        var card = lit.Object.Get<Rectangle>().GetWorldBounds();
        var hole = game.View<TutorFaderView>().Pointer.Object.Get<Rectangle>().GetWorldBounds();
        Assert.InRange(Vector3.Distance(card.Min, hole.Min) + Vector3.Distance(card.Max, hole.Max), 0, 0.1f);
        Assert.InRange(Vector3.Distance(card.Center, hand.Position), 0, 0.1f);
        Assert.Equal((true, false), (game.CanClick(lit), game.CanClick(dark)));

        decoration.Remove();
        Assert.True(game.CanClick(dark));
    }

    [Fact]
    public void Every_tooltip_fits_on_the_screen_with_its_button()
    {
        var tutor = game.Player.Tutor;
        foreach (var info in tutor.TutorTooltipInfoSet)
        {
            // A highlight needs its element, and those of the lessons are on the stage.
            tutor.TooltipHide();
            if (info.id.StartsWith("MechanicPaint", StringComparison.Ordinal))
                game.StartRun(OrderMechanicsType.Paint_WholeColor);
            else if (info.id.StartsWith("MechanicAssembleTimer", StringComparison.Ordinal))
                game.StartRun(OrderMechanicsType.Assemble_Timer);
            // A popup or an input lock left from starting a run would keep the tooltip's button
            // from being clicked.
            game.RunUntil(() => !game.InputLocked && !game.Player.Views.ContainsPopup);

            tutor.TooltipShow(info.id);
            game.Run(0.4f);

            var tooltip = game.View<TutorTooltipView>();
            // The id stands on both sides only so that a failure names the tooltip. The real check
            // is that the button can be clicked exactly when the tooltip asks for confirmation.
            Assert.Equal((info.id, info.confirm), (info.id, game.CanClick(tooltip.OkButton)));
            Assert.False(tooltip.Text.Overflows || tooltip.Text.Text == "", info.id);
            // Y grows upwards, so the lowest edge is the button's when there is one to confirm
            // with, and the box's otherwise.
            var lowest = info.confirm ? tooltip.OkButton.Rectangle : tooltip.Box;
            Assert.InRange(lowest.GetWorldBounds().Min.Y, 0, PlayArea.LayoutSize.Y);
            Assert.InRange(tooltip.Box.GetWorldBounds().Max.Y, 0, PlayArea.LayoutSize.Y);
        }
    }
}
