using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>
/// Someone who has never seen the game. They know nothing of the tutorial's script: they read what is on the screen,
/// tap where the hand points, and press whatever bounces.
/// </summary>
public sealed class Newcomer(HeadlessGame game)
{
    private const int MostMoves = 5000;

    /// <summary>Frames that they look at a screen before they touch it.</summary>
    public int Hesitation { get; init; } = 40;

    /// <summary>
    /// Finishes the run of every order with the debug key, which completes it and continues from its result in one
    /// frame, as a tester does. The game must then run with the debug flag.
    /// </summary>
    public bool SkipsOrders { get; init; }

    /// <summary>Runs before each thing they do, with a word for it.</summary>
    public Action<string>? Acting { get; init; }

    public bool HasLearnt => game.Player.Tutor.completed.Any(step => step.id == TutorStepType.Intro24);

    private bool HasToyInHand =>
        game.All<AssembleMechanics3dView>()
            is [{ AssembleController.Ready: true, AssembleSnapController.SnapInProgress: false }]
        && !game.Player.Mechanics.LockInput.Get()
        && !game.Player.Views.ContainsPopup;

    public void PlayUntil(Func<bool> done)
    {
        for (var move = 0; !done(); move++)
        {
            if (move == MostMoves)
                throw new TimeoutException(
                    $"Stuck in {string.Join(", ", game.Player.Tutor.active.Select(step => step.GetId()))} "
                        + $"at {string.Join(", ", game.Shown)}, input locked: {game.InputLocked}."
                );
            if (NextMove() is not null)
                game.Step(Hesitation);
            if (!done() && NextMove() is var (name, act))
            {
                Acting?.Invoke(name);
                act();
            }
            game.Step();
        }
    }

    private bool IsOrderOnStage =>
        game.Manager.EngineOrvik!.IsRunOnScreen
        && game.Player.Mechanics.Config.Client is Orders
        && !game.Player.Views.ContainsPopup;

    private (string Name, Action Act)? NextMove()
    {
        if (game.InputLocked)
            return null;
        if (game.All<TutorTooltipView>() is [{ OkButton.IsRunning: true } tooltip])
            return Press(tooltip.OkButton);
        if (game.All<TutorPointerView>() is [{ PositionContainer: { Active: true } hand }])
            return ("hand", () => game.Host.Click(Canvas.WorldToScreen(hand.Position)));
        if (game.All<Button>().FirstOrDefault(button => button.IsSelected) is { } bouncing)
            return Press(bouncing);
        if (WayOn() is { } onwards)
            return Press(onwards);
        if (game.All<OrderSectionLockView>().FirstOrDefault(ShowsHand) is { } bar)
            return ("slide", () => game.SlideOpen(bar));
        if (SkipsOrders && IsOrderOnStage)
            return ("skip", () => game.Host.TapKey(Key.Z));
        return HasToyInHand ? ("snap", new AssemblePlayer(game).Snap) : null;
    }

    private Button? WayOn() =>
        game
            .Player.Views.ViewManager.list.Select(shown =>
                shown.View switch
                {
                    MechanicsCompletedView result => result.ContinueButton,
                    DialogView dialog => dialog.NextButton,
                    BindableComponentRaw popup when shown.Layer == OrvikViewLayer.Popups => popup.FindDefaultButton(),
                    _ => null,
                }
            )
            .LastOrDefault(button => button is not null && game.CanClick(button));

    private static bool ShowsHand(OrderSectionLockView bar) => bar.Planimator.IsCurrentState("UnlockReady");

    private (string, Action)? Press(Button button) =>
        game.CanClick(button) ? (button.Name, () => game.Click(button)) : null;
}
