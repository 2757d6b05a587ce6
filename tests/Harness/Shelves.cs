namespace Velmora.Harness;

/// <summary>What a player does on the orders screen.</summary>
public static class Shelves
{
    /// <summary>Drags a lock's knob a share of the way along its bar, and lets go.</summary>
    public static void SlideOpen(this HeadlessGame game, OrderSectionLockView bar, float share = 0.9f)
    {
        var knob = bar.Slider.Handle!;
        var from = knob.ScreenCenter;
        var run = knob.Object.Parent!.Get<Rectangle>().Box.Width * PlayArea.PixelsPerLayoutUnit;
        game.Host.Drag(from, from + new Vector2(run * share, 0));
    }

    /// <summary>Opens the orders screen afresh with a section in the middle, and waits for it to come to rest.</summary>
    public static void ShowShelf(this HeadlessGame game, OrderSection section)
    {
        game.Player.Orders.ScrollToSection = section;
        game.Player.Orders.SetToMainThenViewShow();
        game.RunUntil(() => !game.InputLocked);
    }
}
