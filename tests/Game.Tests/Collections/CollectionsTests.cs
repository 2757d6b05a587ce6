/*
 * Plays orders to unlock collection items, then checks where each popup button leads, what a full
 * collection pays, how the book selects its pages and what a restart keeps. OpenNextItem drives a
 * whole order through the mechanics and leaves the item's popup for the test to answer. The
 * properties read the current player, so they stay valid after a restart.
 */
namespace Velmora.Game.Tests;

public class CollectionsTests
{
    private readonly TestGame game = new TestGame
    {
        Setup = () => Context.GetInfo<PlayerInfo>().OrdersSkipNpcMessages = true,
    }.Start();

    private Collections Collections => game.Player.Collections;
    private Collection Farm => Collections.FindCollection("farm");
    private OrvikViewMode Mode => game.Player.Views.Mode.Get();

    [Fact]
    public void Continue_on_the_item_popup_leads_from_the_stage_back_to_the_orders()
    {
        var item = OpenNextItem("farm");
        Assert.Equal(OrvikViewMode.Mechanics, Mode);

        item.OnItemOpenedViewContinue();

        Assert.Equal(OrvikViewMode.Orders, Mode);
        Assert.Equal((CollectionState.Active, "1/6"), (Farm.State, Farm.ItemCompletionText));
        Assert.Equal("hen", Collections.GetNextLockedModel("farm")!.id);
    }

    [Fact]
    public void The_other_button_tells_the_story_and_then_opens_the_book()
    {
        var dialogs = game.Player.Dialogs;
        OpenNextItem("farm").OnItemOpenedViewGoto();
        Assert.Equal(("farm_model1", OrvikViewMode.Main), (dialogs.CurrentDialog!.id, Mode));

        // One step per replica, as Actor has an entry for each. The loop takes the array once, so
        // it does not matter that the last step ends the dialog.
        foreach (var _ in dialogs.CurrentDialog.Actor)
            dialogs.NextReplica();
        Assert.Equal(OrvikViewMode.Collections, Mode);

        game.Player.Orders.ViewShow();
        // A dialog started directly, not from an item's popup, must return to the orders when
        // hidden and not open the book.
        dialogs.StartDialog("farm_model2");
        dialogs.ViewHide();
        Assert.Equal(OrvikViewMode.Orders, Mode);
    }

    [Fact]
    public void A_completed_collection_pays_once_even_across_a_restart()
    {
        for (var i = 0; i < 5; i++)
            OpenNextItem("farm").OnItemOpenedViewContinue();
        // The sixth and last item, whose popup is left unanswered when the game restarts.
        OpenNextItem("farm");
        game.Restart();
        Assert.DoesNotContain(OrvikViewType.Collections_CollectionItemOpenedView, game.Shown);
        var energy = Collections.EnergyValue;

        // Both buttons of the completion view are pressed, yet the energy may rise by one reward
        // only.
        Farm.OnCompleteViewContinue();
        Farm.OnCompleteViewGoto();

        Assert.Equal(energy + Farm.Info.rewardAmount, Collections.EnergyValue);
        Assert.Null(Collections.GetNextLockedModel("farm"));
    }

    [Fact]
    public void The_book_opens_at_the_last_begun_collection_and_stops_at_its_covers()
    {
        Collections.ViewShow();
        Assert.Same(Farm, Collections.Selection.Get());
        Assert.False(Collections.SelectPrevious());

        OpenNextItem("seaside").OnItemOpenedViewContinue();
        Collections.ViewShow();
        // Seaside is the second of three, so one step forward succeeds and the next is refused.
        Assert.Equal([false, true, false], Collections.List.Select(collection => collection.Selected.Get()));
        Assert.True(Collections.SelectNext());
        Assert.False(Collections.SelectNext());
    }

    [Fact]
    public void Viewed_marks_are_saved()
    {
        // Restart saves only what is marked dirty, so the change has to reach the save through
        // that mark.
        Farm.Items[1].IsViewed = true;
        game.Restart();

        Assert.Equal([false, true, false], Farm.Items.Take(3).Select(item => item.IsViewed));
    }

    /// <summary>
    /// Needs an order of the collection without a star. Finishing it must give it one, or the next
    /// call would find the same order again.
    /// </summary>
    private CollectionItem OpenNextItem(string collectionId)
    {
        var orders = game.Player.Orders;
        var order = orders.FindFirstOrder(order => order.CollectionId == collectionId && !order.IsStarred)!;
        orders.OrderStart(order, false);
        game.Player.Mechanics.OnMechanicsCompleted();
        game.Player.MechanicsClientAdapter.OnCompletedViewContinue();
        return order.CollectionItem!;
    }
}
