/*
 * Moves between the town and the other modes by tapping buildings, signs and menu tabs in a
 * headless game. A test taps or clicks, lets the game run until the views have settled, then
 * checks the mode in Player.Views and what is on the screen. Each test starts its own game, which
 * opens in the Orders mode, so a visit to the town begins with the menu's Home tab.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Playthrough;

/// <summary>Getting about by the town's buildings and by the menu.</summary>
public class TownTests
{
    [Fact]
    public void Each_building_opens_its_mode_once_and_the_menu_follows()
    {
        using var game = new HeadlessGame().Start();
        var menu = game.View<MenuView>();
        Toggle[] tabs = [menu.Home, menu.Orders, menu.Collections, menu.Shop];
        List<object> changes = [];
        // Records each mode change in order, so that a change reported twice shows up as an extra
        // entry.
        game.Player.Views.Events.AddListener((_, mode) => changes.Add(mode));

        foreach (
            var (building, tab, mode) in new[]
            {
                (Main_CityView_Shop, menu.Shop, OrvikViewMode.Shop),
                (Main_CityView_Collections, menu.Collections, OrvikViewMode.Collections),
                (Main_CityView_Orders, menu.Orders, OrvikViewMode.Orders),
            }
        )
        {
            // Each round starts outside the town and from an empty list, so it has to leave
            // exactly two entries, for example Main and then Shop.
            changes.Clear();
            game.Tap(menu.Home);
            game.Tap(game.Element(building));
            // The town's view has to be gone before the tabs are compared and the next round taps
            // Home.
            game.RunUntil(() => !game.Shown.Contains(OrvikViewType.Main_MainView));

            Assert.Equal([OrvikViewMode.Main, mode], changes);
            Assert.Equal([tab], tabs.Where(candidate => candidate.IsOn));
        }
    }

    [Fact]
    public void The_town_is_curtained_only_while_it_is_passed_through()
    {
        using var game = new HeadlessGame().Start();
        // Here the town is only a stop on the way to another view, so one frame later its curtain
        // is up. The visit by the Home tab below is a real one and has none, on arrival or on
        // leaving.
        game.Player.Orders.SetToMainThenViewShow();
        game.Step();
        Assert.True(game.View<MainView>().Curtain.Active);

        game.Tap(game.View<MenuView>().Home);
        var town = game.WaitFor<MainView>();
        Assert.False(town.Curtain.Active);

        game.Tap(game.View<MenuView>().Orders);
        Assert.False(town.Curtain.Active);
    }

    [Fact]
    public void A_sign_is_part_of_its_building_and_comes_back_with_the_town()
    {
        using var game = new HeadlessGame().Start();
        // The second visit shows that the signs return at full size after the town has been left
        // once.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap(game.View<MenuView>().Home);
            game.Run(1);
            var town = game.View<CityView>();
            Assert.All(town.Signs, sign => Assert.Equal(1, sign.Object.LocalScale.X, 0.01f));

            // Clicks the centre of the sign itself, not the building, to show that the sign passes
            // the click on to the building's button.
            game.Host.Click(town.Signs.Single(sign => sign.Button == town.Orders).Object.Get<Rectangle>().ScreenCenter);
            Assert.Equal(OrvikViewMode.Orders, game.Player.Views.Mode.Get());
            game.Run(1);
        }
    }

    [Fact]
    public void The_tutorial_can_freeze_the_menu_and_hide_it()
    {
        using var game = new HeadlessGame().Start();
        var (menu, views) = (game.View<MenuView>(), game.Player.Views);
        // Input must be free first. A click swallowed by a general input lock would leave the mode
        // at Orders too, and the test would pass without the menu's lock doing anything.
        game.RunUntil(() => !game.InputLocked);

        views.MenuButtonsEnabled.AddLock(this);
        game.Host.Click(menu.Home.Rectangle.ScreenCenter);
        Assert.Equal(OrvikViewMode.Orders, views.Mode.Get());

        views.MenuHidden.AddLock(this);
        Assert.Empty(game.All<MenuView>());

        // Once both locks are off the same tab works, which shows that it was the lock that held
        // the click back.
        views.MenuHidden.RemoveLock(this);
        views.MenuButtonsEnabled.RemoveLock(this);
        game.Tap(menu.Home);
        Assert.Equal(OrvikViewMode.Main, views.Mode.Get());
    }
}
