/*
 * Checks the resting state through the flags, the unlock hint, the decorations and the names of
 * the shown views, so a lesson that leaves any of these behind fails.
 */
namespace Velmora.Game.Tests;

/// <summary>What must hold whenever the tutorial is not teaching anything.</summary>
public static class TutorialAssert
{
    public static void NothingIsHeld(TestGame game)
    {
        var (mechanics, views) = (game.Player.Mechanics, game.Player.Views);
        // MenuButtonsEnabled belongs with the holds: CampaignPlayer, too, takes the menu as frozen
        // while it reads true.
        BoolHolder[] flags =
        [
            mechanics.LockInput,
            mechanics.ExitDisabled,
            mechanics.HelpDisabled,
            mechanics.ShareDisabled,
            mechanics.AxisXLocked,
            mechanics.AxisYLocked,
            mechanics.AssembleTurnoverBouncing,
            mechanics.Timer.LockStart,
            views.HudHidden,
            views.MenuHidden,
            views.MenuButtonsEnabled,
        ];
        Assert.All(flags, flag => Assert.False(flag.Get()));
        Assert.Null(game.Player.Orders.UnlockHintAnimationFunc);
        Assert.Empty(game.Player.Tutor.Decorations);
        Assert.DoesNotContain(game.Shown, view => view.ToString().StartsWith("Tutor_"));
    }
}
