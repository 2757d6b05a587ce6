/*
 * Checks that opening a gift shelf pays its reward exactly once, however often the player clicks
 * or backs out meanwhile. The test gives the player enough fame, slides the lock bar open and
 * hammers the same spots until the lootbox appears, then either continues or restarts the game as
 * if it had been dropped. It finishes by comparing energy, shelves and the lootboxes collected by
 * a listener that CountLootboxes attached beforehand.
 */
namespace Velmora.Playthrough;

public sealed class GiftShelfTests
{
    [Theory]
    [InlineData("gift1", false)]
    [InlineData("gift2", false)]
    [InlineData("gift3", false)]
    [InlineData("gift3", true)]
    public void A_gift_is_given_once_under_a_hail_of_clicks_and_escapes(string id, bool droppedAtTheLootbox)
    {
        using var game = new HeadlessGame().Start();
        var (energy, section) = (Energy(), game.Player.Orders.Sections.FindByKey(id)!);
        var lootboxes = CountLootboxes(game);
        // Exactly the fame the section asks for, the least that should unlock it.
        game.Player.Metrics.Resources.Fame.holder.Set(section.Unlock);
        game.ShowShelf(section);
        var bar = game.View<OrderSectionLockView>(section);
        var groove = bar.Slider.Rectangle.ScreenCenter + new Vector2(100, 0);

        game.SlideOpen(bar);
        // Clicks go on until a lootbox view exists. The time check in Hammer ends the loop with a
        // failure if none ever comes.
        while (game.All<LootboxView>() is [])
            Hammer(groove);
        // Dropping the game with the lootbox still open must neither lose the reward nor pay it
        // again.
        if (droppedAtTheLootbox)
            game.Restart(dropped: true);
        else
        {
            var button = game.View<LootboxView>().ContinueButton;
            game.RunUntil(() => game.CanClick(button));
            var spot = button.Rectangle.ScreenCenter;
            Hammer(spot);
            // The bar stays under the pointer while the shelf leaves.
            for (var round = 0; round < 8; round++)
                Hammer(groove);
        }
        game.Run(3);

        Assert.Single(lootboxes);
        Assert.Equal(energy + section.Info!.rewardAmount, Energy());
        Assert.Null(game.Player.Orders.Sections.FindByKey(id));
        Assert.DoesNotContain(game.All<OrderSectionView>(), shelf => shelf.Model.Info!.id == id);
        Assert.False(game.InputLocked || game.Player.Views.ContainsPopup);

        // Reads through game.Player on each call, so after a restart it gives the amount of the
        // player then loaded.
        long Energy() => game.Player.Metrics.Resources.Energy.Amount;

        void Hammer(Vector2 spot)
        {
            game.Host.Click(spot);
            game.Host.Click(spot);
            game.Back();
            Assert.InRange(Frame.Time, 0, 30);
        }
    }

    private static List<object?> CountLootboxes(HeadlessGame game)
    {
        List<object?> gifts = [];
        // Must be attached before the bar is opened. With notify off, views already in the list
        // are not reported, and only additions count, so the returned list grows by one model per
        // lootbox shown.
        game.Player.Views.ViewManager.list.AddListener(
            (type, change) =>
            {
                if (type == ObsListEvent.AddAfter && change.Element.ViewId == OrvikViewType.Common_LootboxView)
                    gifts.Add(change.Element.Model);
            },
            notify: false
        );
        return gifts;
    }
}
