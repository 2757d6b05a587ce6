/*
 * Drives the tutorial by calling the models' own handlers. PlayToTheEnd repeats Act until Intro24
 * is among the completed steps. Each Act lets a second pass, settles animations and rewards, and
 * then answers one popup or, when it knows none on screen, does one piece of work on the view
 * behind. Popup answers go through Tap, which checks them against the decorations that lock input,
 * while the screen work takes its target from those same decorations. focusDue and bookSeen carry
 * over from one Act to the next.
 */
using System.Numerics;
using static Velmora.Game.OrvikViewComponentType;
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

/// <summary>
/// Plays the introduction one action at a time, and fails when the tutorial's touch filter blocks that action.
/// </summary>
public sealed class Pupil(TestGame game)
{
    /// <summary>
    /// The check precedes each action, so a pupil who has not graduated after 100 actions fails
    /// instead of looping on.
    /// </summary>
    private const int MostActions = 100;

    /// <summary>
    /// Set by a snap and cleared by the next Assemble, which then reports the focus as complete
    /// instead of snapping again.
    /// </summary>
    private bool focusDue;
    /// <summary>
    /// Limits OnViewFullyShowed to one call per pupil, however often the collections come up.
    /// </summary>
    private bool bookSeen;

    /// <summary>Leaves the item popup with the back key, which passes the filter.</summary>
    public bool UsesBackKey { get; init; }

    /// <summary>
    /// Lets the card of each order leave the screen while its envelope opens, the first time, as a drag with a second
    /// finger can do. Then it checks that the tutorial points at the order again as it did.
    /// </summary>
    public bool PutsEachEnvelopeAwayOnce { get; init; }

    /// <summary>
    /// Open looks here, so a second try at the same order goes through.
    /// </summary>
    public List<Order> PutAway { get; } = [];

    public bool Graduated => Player.Tutor.completed.Any(step => step.id == TutorStepType.Intro24);

    private Player Player => game.Player;

    /// <summary>Returns the number of actions that it took.</summary>
    public int PlayToTheEnd()
    {
        var actions = 0;
        for (; !Graduated; actions++)
        {
            // The message is built on each pass, even when the check holds, so there must be an
            // active step until graduation.
            Assert.True(
                actions < MostActions,
                $"Stuck in {Player.Tutor.active[^1].GetId()} on {string.Join(", ", game.Shown)}"
            );
            Act();
        }
        return actions;
    }

    /// <summary>Lets a second pass and then acts, so that the game can be quit before it has reacted.</summary>
    public void Act()
    {
        for (var i = 0; i < 4; i++)
            game.Tick(0.25);
        // Both are run out before the check, so a lock that remains is one that neither an
        // animation nor a reward will release.
        game.FinishAnimations();
        game.FinishRewards();
        Assert.False(game.InputLocked);
        // Graduation can come during the ticks above, and then nothing more is pressed.
        if (!Graduated && !AnswerPopup())
            WorkOnScreen();
    }

    /// <summary>
    /// The first match wins and only one popup is answered per call. False sends Act on to the
    /// screen behind.
    /// </summary>
    private bool AnswerPopup()
    {
        if (Player.Tutor.Tooltip is { confirm: true })
            Tap(Tutor_TutorTooltipView_OkButton, Player.Tutor.TooltipHide);
        else if (Top<Intro01TutorStep>(Tutor_TutorLetterView) is { } step)
            Tap(Tutor_TutorLetterView_OkButton, step.OnLetterOk);
        else if (Top<Order>(Orders_OrderLetterView) is { } order)
            Tap(Orders_OrderLetterView_Button, order.OnLetterOkClick);
        else if (Top<Order>(Orders_OrderReplayView) is { } replay)
            Tap(Unknown, replay.OnReplayStart);
        else if (Top<Order>(Orders_OrderCompletedNpcView) != null)
            Tap(Orders_OrderCompletedNpcView_ContinueButton, Player.Orders.OnCompletedNpcViewContinue);
        else if (Top<CollectionItem>(Collections_CollectionItemOpenedView) is { } item)
            Tap(
                Collections_CollectionItemOpenedView_GoToButton,
                UsesBackKey ? item.OnItemOpenedViewContinue : item.OnItemOpenedViewGoto
            );
        else if (Top<MechanicsClientAdapter>(Mechanics_MechanicsCompletedView) is { } result)
            Tap(Mechanics_MechanicsCompletedView_ContinueButton, result.OnCompletedViewContinue);
        else if (Top<Dialogs>(Dialogs_DialogView) is { } dialogs)
            Tap(Dialogs_DialogView_NextButton, dialogs.NextReplica);
        else
            return false;
        return true;
    }

    private void WorkOnScreen()
    {
        // Without a locking decoration this is null, and the view mode alone decides what to do.
        var allowed = Player.Tutor.Decorations.FindFirst(decoration => decoration.InputLock)?.ComponentRef;
        if (allowed?.Model is Order order)
            Open(order);
        else if (allowed?.Model is OrderSection section)
            section.OnUnlock();
        else if (allowed?.Type == Main_MenuView_Orders && !Player.Views.MenuButtonsEnabled.Get())
            Player.Orders.ViewShow();
        else if (Player.Views.Mode.Is(OrvikViewMode.Mechanics))
            Assemble(Player.Mechanics);
        else if (Player.Views.Mode.Is(OrvikViewMode.Collections) && !bookSeen)
        {
            bookSeen = true;
            Player.Collections.OnViewFullyShowed();
        }
    }

    private void Open(Order order)
    {
        // Read before the click, because the click itself may change where the tutorial points.
        var pointing = Pointing();
        if (order.OnClick() != OrderViewAction.BoxHide)
            return;
        order.OnBoxHideStarted();
        if (PutsEachEnvelopeAwayOnce && !PutAway.Contains(order))
        {
            PutAway.Add(order);
            // The hide is cancelled in place of being finished. The texts compared below are
            // sorted, so a mere change in the order of the decorations does not count as a
            // difference.
            order.OnBoxHideCancelled();
            game.Tick();
            game.FinishAnimations();
            Assert.False(game.InputLocked);
            Assert.Equal(pointing, Pointing());
            return;
        }
        order.OnBoxHideFinished();
    }

    /// <summary>The decorations and the tooltip, in words.</summary>
    private string Pointing() =>
        string.Join(
            "; ",
            Player
                .Tutor.Decorations.Select(decoration =>
                    $"{decoration.ComponentRef} input {decoration.InputLock} fader {decoration.Fader} "
                    + $"pointer {decoration.Pointer} scroll {decoration.Scroll is not null}"
                )
                .Order()
                .Append($"tooltip {Player.Tutor.Tooltip?.id}")
        );

    /// <summary>
    /// Takes one step per Act. After the last snap, the next Act completes the focus and the one
    /// after that completes the mechanics; while the input is locked, nothing is done.
    /// </summary>
    private void Assemble(Mechanics mechanics)
    {
        if (focusDue)
        {
            focusDue = false;
            mechanics.OnFocusComplete();
        }
        else if (mechanics.Progress.Get() >= 1)
            mechanics.OnMechanicsCompleted();
        else if (!mechanics.LockInput.Get())
        {
            focusDue = true;
            // A run for an order snaps until its progress reaches 1 within this one Act; any other
            // payload gets a single snap.
            do mechanics.Assemble.OnSnap(Vector3.Zero);
            while (mechanics.Config.Payload is Order && mechanics.Progress.Get() < 1);
        }
    }

    private T? Top<T>(OrvikViewType type)
        where T : class => game.Models<T>(type).LastOrDefault();

    private void Tap(OrvikViewComponentType element, Action action)
    {
        // Collected before the action runs, since the action may change the decorations. An empty
        // list lets any element through; otherwise its type must be listed, whatever its model.
        var allowed = Player
            .Tutor.Decorations.Where(decoration => decoration.InputLock)
            .Select(decoration => decoration.ComponentRef.Type)
            .ToList();
        Assert.True(
            allowed.Count == 0 || allowed.Contains(element),
            $"{element} is blocked on {string.Join(", ", game.Shown)}"
        );
        action();
    }
}
