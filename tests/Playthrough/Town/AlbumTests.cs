/*
 * Leafs through the collection album by button and by swipe, and follows the popups for a new toy
 * and a full collection into it. Most checks come in two stages: one in mid-turn, after a fraction
 * of a second, and one at rest through AssertRestsOn, which gives the page time to settle.
 * OpenBook goes through the menu as a player would and returns once input is free again.
 */
namespace Velmora.Playthrough;

/// <summary>Leafing through the album, and the popups that lead to it.</summary>
public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// Setup has to be given before Start, so that the dialogs are already off when the game comes
    /// up.
    /// </summary>
    private readonly HeadlessGame game = new HeadlessGame
    {
        Setup = () => Context.GetInfo<PlayerInfo>().CollectionsSkipDialogs = true,
    }.Start();

    /// <summary>
    /// While a page turns this holds two ids, at rest one.
    /// </summary>
    private string[] OpenPages => [.. game.All<CollectionPageView>().Select(page => page.Model.GetId())];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Buttons_and_swipes_turn_one_page_at_a_time_and_stop_at_the_covers()
    {
        var book = OpenBook();
        // A swipe to the right goes back, which the first page must refuse.
        Swipe(+150);
        AssertRestsOn("farm", "1", canGoBack: false, canGoOn: true);

        game.Click(book.NextPage);
        // Pressed again while the page is turning. Were this click to count too, the book would
        // end on "band" instead of "seaside".
        game.Host.Click(book.NextPage.Rectangle.ScreenCenter);
        game.Run(0.3f);
        Assert.Equal(
            ["seaside", "farm"],
            book.PageHolder.FindBelow<CollectionPageView>().Select(page => page.Model.GetId())
        );
        // Neither 0 nor 1, which proves that the look at both pages was taken in mid-turn.
        Assert.InRange(game.View<FarmPage>().Object.FindBelow<PageCurl>().Single().Amount, 0.1f, 0.9f);
        AssertRestsOn("seaside", "2", canGoBack: true, canGoOn: true);

        Swipe(-150);
        AssertRestsOn("band", "3", canGoBack: true, canGoOn: false);
        Swipe(-150);
        AssertRestsOn("band", "3", canGoBack: true, canGoOn: false);
        Swipe(+150);
        AssertRestsOn("seaside", "2", canGoBack: true, canGoOn: true);
        game.Click(book.PrevPage);
        AssertRestsOn("farm", "1", canGoBack: false, canGoOn: true);
    }

    [Fact]
    public void A_turning_page_uncovers_the_next_one()
    {
        game.Click(OpenBook().NextPage);
        game.Run(0.4f);

        // Meadow on the first page, plain cream on a bare one, open sea on the second.
        var picture = game.Display.Screenshot();
        // Pixels lie row by row, so this is column 476 of row 640.
        var uncovered = picture.Pixels[640 * picture.Width + 476];
        // Cream has no more blue than red, so a clear surplus of blue can only be the sea of the
        // second page.
        Assert.True(uncovered.B > uncovered.R + 40, $"{uncovered}");
    }

    [Fact]
    public void A_book_closed_in_mid_turn_opens_flat_and_turns_again()
    {
        var book = OpenBook();
        game.Click(book.NextPage);
        // Leaves with the page still curling; the book must not keep that half turn for its next
        // opening.
        game.Click(game.View<MenuView>().Home);
        game.RunUntil(() => !book.IsBound());

        OpenBook();
        AssertRestsOn("farm", "1", canGoBack: false, canGoOn: true);
        game.Click(book.NextPage);
        AssertRestsOn("seaside", "2", canGoBack: true, canGoOn: true);
    }

    [Fact]
    public void A_new_toy_is_unveiled_in_the_album_once_and_only_when_it_has_been_seen()
    {
        var pig = game.EarnToys("farm");
        var fullyShown = 0;
        game.Player.Collections.Events.AddListener((_, _) => fullyShown++);
        pig.ShowOpenedView();
        var popup = game.View<CollectionItemOpenedView>();
        game.Run(2);
        Assert.Equal("1/6", popup.ItemCountText.Text);

        game.Tap(game.Element(OrvikViewComponentType.Collections_CollectionItemOpenedView_GoToButton));
        // Goes back straight after choosing the album, before the popup has finished.
        game.Back();
        game.WaitFor<CollectionsView>();
        Assert.Equal(0, fullyShown);
        game.RunUntil(() => fullyShown == 1);
        game.Player.Views.SetMode(OrvikViewMode.Main);
        game.Run(2);
        // Being led to the album is not enough: the game went back to the main view before the toy
        // was unveiled, so it must still count as new.
        Assert.False(pig.IsViewed);

        OpenBook();
        // The toy starts at no size and grows as it is unveiled; on the next visit it must stand
        // at full size, with no second unveiling.
        Assert.Equal(0, ToyScale());
        game.RunUntil(() => pig.IsViewed);
        game.Tap(game.View<MenuView>().Home);
        game.Run(1);

        OpenBook();
        Assert.Equal(1, ToyScale());
        Assert.Single(game.View<FarmPage>().Items, slot => slot.EnabledGroup!.Active);

        float ToyScale() => game.View<CollectionItemView>(pig).IconEnabled!.Object.WorldScale.X;
    }

    [Fact]
    public void A_finished_collection_pays_once_however_its_popup_is_hammered()
    {
        var collection = game.EarnToys("farm", 6).Collection;
        // Read after the toys are earned, so that only the collection's own reward can make a
        // difference.
        var before = game.Player.Energy.Amount;
        collection.ShowCompletedView();
        var popup = game.View<CollectionCompleteView>();
        Assert.Equal(6, popup.Items.Views.Count);

        game.Tap(game.Element(OrvikViewComponentType.Collections_CollectionCompleteView_GoToButton));
        var spot = popup.ContinueButton.Rectangle.ScreenCenter;
        // Back and the continue button are pressed in turn until the popup is gone, each of them a
        // chance to pay twice. The limit of 60 keeps a popup that never closes from hanging the
        // test.
        for (var round = 0; round < 60 && popup.IsBound(); round++)
        {
            game.Back();
            game.Host.Click(spot);
        }

        Assert.False(popup.IsBound());
        game.Run(3);
        Assert.Equal(before + collection.Reward.Amount, game.Player.Energy.Amount);
        Assert.Contains(collection.GetCollectionMessage(), game.Texts(game.View<FarmPage>()));
    }

    private CollectionsView OpenBook()
    {
        game.Tap(game.View<MenuView>().Collections);
        game.RunUntil(() => !game.InputLocked);
        return game.View<CollectionsView>();
    }

    /// <summary>
    /// Positive pixels move to the right and turn back, negative ones turn on.
    /// </summary>
    private void Swipe(float pixels) => game.Host.Drag(new(270, 500), new(270 + pixels, 500));

    /// <summary>
    /// Waits a second for the turn to end, then wants a single page, lying flat. Single fails if
    /// the page that was turned away is still there.
    /// </summary>
    private void AssertRestsOn(string collection, string number, bool canGoBack, bool canGoOn)
    {
        game.Run(1);
        var book = game.View<CollectionsView>();
        Assert.Equal([collection], OpenPages);
        Assert.Equal(0, game.All<PageCurl>().Single().Amount);
        Assert.Equal((number, canGoBack, canGoOn), (book.Number.Text, book.PrevPage.IsUsable, book.NextPage.IsUsable));
    }
}
