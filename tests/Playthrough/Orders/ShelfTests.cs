/*
 * Plays through the order shelves on a headless game: envelopes that open into letters, bars that
 * are slid to claim a shelf, and rows that scroll, enter and close up. Start launches the game,
 * sets the fame and brings the first shelf into view, so a test calls it before anything else.
 * From then on a test touches views through the game, lets time pass with Run or RunUntil, and
 * reads the outcome from the model in Book. Several tests also watch InputLocked, because an
 * animation that is cut off must give back the input it held.
 */
namespace Velmora.Playthrough;

public sealed class ShelfTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private Orders Book => game.Player.Orders;

    private long Energy => game.Player.Metrics.Resources.Energy.Amount;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_envelope_opens_once_however_often_it_is_tapped_and_its_letter_starts_the_run()
    {
        Start();
        var order = Book.Sections[0].Orders[0];
        // The energy is read before the first tap, so that whatever the taps cost shows in the
        // last assertion.
        var (card, before) = (game.View<OrderView>(order), Energy);
        // The point is fixed now and handed to Host.Click, a bare pointer click. game.Click would
        // fail as soon as the button is covered or disabled, and the later taps must land
        // regardless.
        var spot = card.ItemButton.Rectangle.ScreenCenter;

        for (var tap = 0; tap < 5; tap++)
            game.Host.Click(spot);
        // The opening animation is on while the order has not begun: tapping the envelope starts
        // nothing until the letter has been closed.
        Assert.True(card.Object.Find("Item/Opening")!.Active);
        Assert.False(order.Started);

        var letter = game.WaitFor<OrderLetterView>();
        Assert.Contains(order.CharacterMessageHello, game.Texts(letter));
        var runs = 0;
        // The listener goes in before the letter is closed, since closing it is what starts the
        // order.
        Book.Events.AddListener((type, _) => runs += type == OrdersEvent.OrderStart ? 1 : 0);
        // Back is pressed until the letter is no longer the last view shown. The limit of 30 turns
        // a letter that never closes into a failure below instead of an endless loop.
        for (var press = 0; press < 30 && game.Shown[^1] == OrvikViewType.Orders_OrderLetterView; press++)
            game.Back();
        Assert.DoesNotContain(OrvikViewType.Orders_OrderLetterView, game.Shown);
        game.WaitFor<MechanicsView>();
        // Five taps and several back presses may amount to one start and one unit of energy, no
        // more.
        Assert.Equal((1, before - 1), (runs, Energy));
    }

    [Fact]
    public void A_shelf_opens_from_half_way_and_its_orders_wait_until_then()
    {
        // Fame 7 is enough for the second shelf but not for the third, which is why the third
        // stays unclaimed below although its bar is slid too.
        Start(fame: 7);
        var section = Book.Sections[1];
        var bar = game.View<OrderSectionLockView>(section);
        game.Click(game.View<OrderView>(section.Orders[0]));
        game.SlideOpen(game.View<OrderSectionLockView>(Book.Sections[2]));
        // 0.45 stops short of half way, so the bar must slide back to 0 within the two seconds and
        // claim nothing.
        game.SlideOpen(bar, 0.45f);
        Assert.InRange(bar.Slider.Value, 0.3f, 0.5f);
        game.Run(2);
        Assert.Equal((0, false, false), (bar.Slider.Value, section.IsClaimed, Book.Sections[2].IsClaimed));
        Assert.False(section.Orders[0].Started);

        // Caught again on its way back, whose end must not let go of the input.
        game.SlideOpen(bar, 0.3f);
        // 0.6 is past half way and claims the shelf, where 0.45 and 0.3 did not.
        game.SlideOpen(bar, 0.6f);
        game.Run(0.7f);
        // The lock is still held 0.7 seconds later, so the end of the earlier slide back has not
        // released what the new slide holds.
        Assert.True(game.InputLocked);
        game.RunUntil(() => section.IsClaimed);
        Assert.False(game.InputLocked || bar.IsRunning);
    }

    [Fact]
    public void Shelves_of_one_threshold_open_together_and_one_that_is_open_already_keeps_no_lock()
    {
        Start(fame: 14);
        var (open, dragged, twin) = (Book.Sections[0], Book.Sections[1], Book.Sections[2]);
        // All three shelves now share the threshold of the dragged one. The first is there to show
        // that a shelf already open adds no lock that nobody takes away.
        open.Info!.unlock = twin.Info!.unlock = dragged.Unlock;

        game.SlideOpen(game.View<OrderSectionLockView>(dragged));
        // One bar is slid, yet both closed shelves must become claimed.
        game.RunUntil(() => dragged.IsClaimed && twin.IsClaimed);

        Assert.False(game.InputLocked);
    }

    [Theory]
    [InlineData("envelope", 0.2f)]
    [InlineData("slider", 0.1f)]
    [InlineData("slider", 0.6f)]
    public void A_row_that_scrolls_away_in_mid_animation_lets_go_of_the_input(string touched, float after)
    {
        Start(fame: 7);
        var (order, section) = (Book.Sections[0].Orders[0], Book.Sections[1]);
        if (touched == "envelope")
            game.Click(game.View<OrderView>(order));
        else
            game.SlideOpen(game.View<OrderSectionLockView>(section), 0.55f);
        game.Run(after);
        // Without a lock held at this moment, its release below would prove nothing.
        Assert.True(game.InputLocked);

        // Moving the list takes the touched row out of view. The lock must be gone at once, so no
        // frame is run before the check.
        game.View<OrdersView>().SectionsScroll.VerticalPosition = 0;
        Assert.False(game.InputLocked);
        // Two seconds give a leftover animation time to finish, and it must neither start the
        // order nor claim the shelf.
        game.Run(2);
        Assert.False(order.Started || section.IsClaimed);

        // Back at the top, both rows must work from the beginning, so the interruption has left
        // nothing half done in them.
        game.View<OrdersView>().SectionsScroll.VerticalPosition = 1;
        game.SlideOpen(game.View<OrderSectionLockView>(section));
        game.RunUntil(() => section.IsClaimed);
        game.Tap(game.View<OrderView>(order));
        game.WaitFor<OrderLetterView>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_bundle_slides_in_after_a_second_unless_its_row_is_gone(bool scrolledAway)
    {
        Start();
        var section = Book.CreateSectionBundle(game.Player.Shop.BundleInfoSet[0], 1, setDirty: false);
        // The animation is queued for this section before its row is shown, and the row picks it
        // up when it enters.
        game.Player.Views.PendingAnimationSet(
            OrvikViewComponentType.Orders_OrdersView_SectionView,
            section,
            "OrderSectionShow"
        );
        game.ShowShelf(section);
        // ShowShelf has scrolled to the place, but no view carries the section as its model yet:
        // the shelf waits for its entrance.
        Assert.DoesNotContain(game.All<OrderSectionView>(), shelf => shelf.Model == section);

        if (scrolledAway)
            game.View<OrdersView>().SectionsScroll.VerticalPosition = 0;
        game.Run(1);

        var entering = game.All<OrderSectionView>().Where(shelf => shelf.Planimator.IsCurrentState("OrderSectionShow"));
        // Scrolled away, the entrance is dropped and no shelf plays it. Otherwise the new section
        // plays it and no other does.
        Assert.Equal(scrolledAway ? [] : [section], entering.Select(shelf => shelf.Model));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(17)]
    public void The_screen_opens_with_the_first_unfinished_shelf_in_reach(int unfinished)
    {
        Start(fame: 100);
        // A star on each order finishes a shelf. With 7, shelves 0 to 6 are finished and the
        // screen must open at index 7; with 0 nothing is marked and it opens at the first.
        foreach (var done in Book.Sections.Take(unfinished).SelectMany(section => section.Orders))
            done.Stars = 1;

        Book.SetToMainThenViewShow();
        game.RunUntil(() => !game.InputLocked);

        Assert.All(Book.Sections[unfinished].Orders, order => Assert.True(game.CanClick(game.View<OrderView>(order))));
    }

    [Fact]
    public void The_shelves_close_up_without_a_jump_when_one_is_taken_away()
    {
        Start();
        var (above, gift, below) = (Book.Sections[5], Book.Sections[6], Book.Sections[7]);
        game.ShowShelf(gift);
        var before = (Height(above), Height(below));

        Book.Sections.Remove(gift);
        // No frame has run since the removal, so the neighbours must still stand exactly where
        // they were.
        Assert.Equal(before, (Height(above), Height(below)));

        game.Run(1);
        // After a second the gap has closed and the two shelves are one row apart.
        Assert.Equal(game.View<OrdersView>().List.RowHeight, Height(above) - Height(below), 1f);

        // Rounding lets the heights be compared exactly before and after. It moves each by up to
        // 0.5, so a difference of two can be off by 1, which is the tolerance above.
        float Height(OrderSection section) => MathF.Round(game.View<OrderSectionView>(section).Object.Position.Y);
    }

    /// <summary>
    /// Book and Energy read game.Player, and the field holds a game that has not been started, so
    /// this must come first. The fame is set before the shelf is shown.
    /// </summary>
    private void Start(int fame = 0)
    {
        game.Start();
        game.Player.Metrics.Resources.Fame.holder.Set(fame);
        game.ShowShelf(Book.Sections[0]);
    }
}
