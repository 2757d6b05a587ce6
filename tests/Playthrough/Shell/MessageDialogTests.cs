/*
 * Opens the message dialog by its two routes, a purchase in the shop and a rewarded video, and
 * reads what it shows and does. The first test looks at texts and picture, the second at the time
 * between the answer and the dialog's disappearance. The game is not started by the field, so each
 * test starts it first.
 */
namespace Velmora.Playthrough;

/// <summary>The message dialog as the shop's counter and as the advertisement.</summary>
public sealed class MessageDialogTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("hollin.velmora.energy_flask")]
    [InlineData("hollin.velmora.bundle_sweets")]
    public void The_counter_shows_the_goods_under_a_heading_and_the_products_id_only_at_the_foot(string id)
    {
        game.Start().Player.Shop.OnViewShow();
        game.Run(1);
        game.Player.Shop.BillingApi.SkuInstances.First(sku => sku.id == id).Purchase();
        game.Run(1);

        var dialog = game.View<DialogMessageView>();
        Assert.Contains("At the counter", game.Texts(dialog));
        // The product's id has to be the last text of the dialog.
        Assert.Equal(id, game.Texts(dialog)[^1]);
        Assert.False(dialog.Title!.IsRunning);
        Assert.NotNull(Assert.Single(dialog.Object.FindBelow<Image>()).Sprite);
    }

    [Fact]
    public void An_answered_dialog_plays_out_without_taking_a_second_answer_or_being_in_the_way()
    {
        var rewards = 0;
        var placement = game.Start().Player.Shop.FreeResourcesVideoPlacement;
        // The placement's callback is replaced by a counter, so a reward given twice would show.
        placement.OnRewardedVideoAdRewarded = () => rewards++;
        game.Player.AdsApi.ShowRewardedVideo(placement);
        game.Run(1);
        var dialog = game.View<DialogMessageView>();
        Assert.Contains(game.Texts(dialog), text => text.Contains("sponsors"));

        game.Answer("Reward");
        // The button is clicked directly, past the pointer checks, as a second answer during the
        // closing animation.
        dialog.ButtonsPanel.Find("Reward")!.Get<Button>().Click();
        game.Step(3);

        Assert.Equal(1, rewards);
        // Still visible, the dialog must already count as closed and let the pointer through. Pick
        // may find nothing at the centre of the screen, which also means that the dialog is not in
        // the way.
        Assert.True(dialog.Object.ActiveInHierarchy);
        Assert.False(DialogMessageView.IsAnyOpen);
        Assert.False(game.Manager.InputModule.Pick(PlayArea.Size / 2)?.IsUnder(dialog.Object) ?? false);
        game.RunUntil(() => dialog.IsDestroyed, seconds: 0.5f);
    }
}
