/*
 * Plays in a loop: PlayUntil steps the game until NextMove finds something to do, and Make carries
 * it out. NextMove reads the screen afresh each time, with dialogs, tooltips and popups ahead of
 * the mode behind them. It leaves toys to AssemblePlayer, CleanPlayer and PaintPlayer, and orders
 * and the bundle to ChooseFromTheShelves and BuyTheBundle. A null move means waiting. Limits on
 * waiting, on the length of a move and on moves per order turn a dead end into an exception that
 * describes the situation.
 */
using Velmora.Crafting;

namespace Velmora.Harness;

/// <summary>
/// Plays the game from wherever it stands, with nothing but the pointer: the tutorial, every order and gift, and one
/// bundle. It keeps no plan between moves, so anything may happen in between, and it throws when there is no way on.
/// </summary>
public sealed partial class CampaignPlayer
{
    /// <summary>Game time. Nothing that plays by itself keeps a player waiting for this long.</summary>
    private const float LongestWait = 20;
    /// <summary>
    /// The limit for a single move, added up by KeepTime from the seconds of each host step.
    /// </summary>
    private const float LongestMove = 600;
    /// <summary>
    /// The least time between two moves, since waited starts from zero after each one.
    /// </summary>
    private const float ReactionTime = 0.1f;
    private const int MostMovesForAnOrder = 400;

    /// <summary>
    /// The names of the latest eight moves, kept for the report in Stuck.
    /// </summary>
    private readonly Queue<string> lastMoves = [];
    private int moves;
    private int movesForThisOrder;
    /// <summary>
    /// The count as of the latest Make. A change in it gives the next order a fresh allowance of
    /// moves.
    /// </summary>
    private int starredOrders;

    /// <summary>
    /// Being at the shelves is part of it, so play goes on until the popups after the last order
    /// are closed.
    /// </summary>
    public bool HasFinished =>
        Book.Sections.All(section => section is { IsClaimed: true, IsReward: false })
        && Book.AllOrders.All(order => order.IsStarred)
        && Player.Shop.PurchasedBundles.Count > 0
        && IsAtTheShelves;

    /// <summary>The orders are on screen, with nothing over them and nothing that holds the player back.</summary>
    private bool IsAtTheShelves =>
        Player.Views.Mode.Is(OrvikViewMode.Orders)
        && !(Player.Views.ContainsPopup || DialogMessageView.IsAnyOpen || game.InputLocked)
        && !Player.Views.MenuButtonsEnabled.Get()
        && Player.Tutor.Decorations.Count == 0;

    private readonly HeadlessGame game;

    public CampaignPlayer(HeadlessGame game)
    {
        this.game = game;
        // A person remembers the envelope that the tutorial showed them, whoever played in between.
        game.Host.Stepping += _ => NoteTheLead();
    }

    private Player Player => game.Player;
    private Orders Book => Player.Orders;

    public void PlayToTheEnd() => PlayUntil(() => HasFinished);

    /// <summary>Plays until it has made a move, or a view has come or gone.</summary>
    public void PlayAMoment()
    {
        var (movesBefore, shown) = (moves, game.Shown);
        // A game that has already finished returns at once, rather than waiting for a move that
        // may not come.
        PlayUntil(() => moves > movesBefore || !game.Shown.SequenceEqual(shown) || HasFinished);
    }

    public void PlayUntil(Func<bool> done)
    {
        // Only time without a move adds up here. The goal is tested between frames and moves but
        // not during a move, so play can run past it.
        for (var waited = 0f; !done(); waited += WindowlessHost.FrameSeconds)
        {
            if (waited > LongestWait)
                throw Stuck("There is nothing to do");
            if (waited >= ReactionTime && NextMove() is { } move)
            {
                Make(move);
                waited = 0;
            }
            else
                game.Step();
        }
    }

    private void Make(Move move)
    {
        if (starredOrders != Book.GetStarredOrderCount())
            (starredOrders, movesForThisOrder) = (Book.GetStarredOrderCount(), 0);
        // Scrolls, popups and waits count as well; move 401 without a newly starred order throws.
        if (++movesForThisOrder > MostMovesForAnOrder)
            throw Stuck("The moves lead nowhere");

        // Noted before the move is made, so that the report of a failure ends with the move that
        // failed.
        lastMoves.Enqueue(move.Name);
        if (lastMoves.Count > 8)
            lastMoves.Dequeue();
        moves++;
        var spent = 0f;
        // Runs on the host's steps inside the move, so its exception breaks out of a move that
        // would go on stepping. The catch below wraps it in the report.
        void KeepTime(float seconds)
        {
            if ((spent += seconds) > LongestMove)
                throw new TimeoutException("It never ends.");
        }

        game.Host.Stepping += KeepTime;
        try
        {
            move.Make();
        }
        catch (Exception failure)
        {
            throw Stuck("A move failed", failure);
        }
        finally
        {
            // Taken off even after a failure, or later moves would still be charged to this one's
            // time.
            game.Host.Stepping -= KeepTime;
        }
    }

    private Move? NextMove()
    {
        // Looked at before the input lock, so a dialog is answered even while the input is held.
        // The last one open is taken, and nothing behind it is tried.
        if (game.All<DialogMessageView>() is [.., var dialog])
            return Press(dialog.ButtonsPanel.Find("Reward") ?? dialog.ButtonsPanel.Find("Ok"));
        if (game.InputLocked)
            return null;
        // A tooltip without a running button falls through, so that the player can do what it asks
        // for.
        if (game.All<TutorTooltipView>() is [{ OkButton.IsRunning: true } tooltip])
            return Press(tooltip.OkButton);
        // While any popup is in the way, the screen behind is left alone. The last popup that has
        // a clickable way on gets the press; one that is hiding gets none.
        if (Player.Views.ViewManager.list.Where(IsInTheWay).ToList() is [_, ..] popups)
            return popups
                .Select(popup => popup.IsHiding ? null : Press(WayOn(popup.View)))
                .LastOrDefault(move => move is not null);

        // Any other mode, and the shop once no bundle is wanted, leads back to the orders through
        // the menu.
        return Player.Views.Mode.Get() switch
        {
            OrvikViewMode.Mechanics => WorkOnTheToy(),
            OrvikViewMode.Orders => ChooseFromTheShelves(),
            OrvikViewMode.Shop when WantsBundle => BuyTheBundle(),
            _ => game.All<MenuView>() is [var menu] ? Press(menu.Orders) : null,
        };
    }

    /// <summary>
    /// A PopoutView shares the layer but does not stop the player from using the screen behind it.
    /// </summary>
    private static bool IsInTheWay(ViewInstance<OrvikViewType, OrvikViewLayer> view) =>
        view is { Layer: OrvikViewLayer.Popups, View: not PopoutView };

    /// <summary>
    /// The first matching case wins, so the general one for BindableComponentRaw has to follow the
    /// named popups. A replay is started only for the order that is due and can be paid for;
    /// otherwise it is closed.
    /// </summary>
    private Button? WayOn(object? popup) =>
        popup switch
        {
            MechanicsCompletedView result => result.ContinueButton,
            LootboxView gift => gift.ContinueButton,
            MechanicsExitView question => question.CancelButton,
            DialogView talk => talk.NextButton.IsRunning ? talk.NextButton : talk.SkipButton,
            OrderReplayView replay => replay.Model == NextOrder && CanPay ? replay.ButtonStart : replay.ButtonClose,
            CollectionItemOpenedView toy => toy.GotoButton,
            EnergyRecoveryView offer => offer.AdButton,
            EnergyRecoveryWarningView warning => warning.ExitButton,
            BindableComponentRaw other => other.FindDefaultButton()
                ?? other.Object.FindBelow<Button>().LastOrDefault(game.CanClick),
            _ => null,
        };

    private Move? WorkOnTheToy()
    {
        var run = Player.Mechanics;
        if (run.Completed.Get() || run.LockInput.Get())
            return null;

        var name = $"{run.Config.OrderMechanicsType} of {run.Config.Model!.id}";
        // One turn or snap per move, so that NextMove can answer a tooltip or popup before the
        // next.
        if (game.All<AssembleMechanics3dView>() is [var assembly])
            return assembly is { AssembleController.Ready: true, AssembleSnapController.SnapInProgress: false }
                ? new(name, new AssemblePlayer(game).TurnOrSnap)
                : null;
        // Strokes need a view that listens and a texture to paint on; until both are there, the
        // player waits.
        if (game.All<AbstractSurface3dView>() is not [{ IsListening: true, Strokes.PaintableTexture: not null }])
            return null;
        // Wipes in stages with a fresh look between them: from 0 to 40 percent, then to 80, then
        // to 100, where Min caps the goal.
        if (run.Config.Mechanics == MechanicsType.Clean)
            return new(
                name,
                () => new CleanPlayer(game).Wipe(Math.Min(100, (int)run.Clean.PercentProgress.Get() + 40))
            );
        // Begin is chosen until the paint is ready to complete, and only then Finish.
        return run.Paint.Completed.Get() ? null
            : run.Paint.ReadyToComplete.Get() ? new(name, new PaintPlayer(game).Finish)
            : new(name, new PaintPlayer(game).Begin);
    }

    private Move? Press(Component? target) => Press(target?.Object);

    /// <summary>
    /// Null passes through both overloads, so callers can hand in a lookup that found nothing. The
    /// position is read when the move is made, not when it is chosen.
    /// </summary>
    private Move? Press(SceneObject? target) =>
        target is not null && game.CanClick(target)
            ? new(target.Path, () => game.Host.Click(target.Get<Rectangle>().ScreenCenter))
            : null;

    /// <summary>
    /// Builds the exception and leaves the throwing to the caller. Locks are listed by the type
    /// names of their owners, which shows who still holds the input.
    /// </summary>
    private TimeoutException Stuck(string reason, Exception? cause = null) =>
        new(
            $"""
            {reason}, with seed {game.Seed}. {game.Situation}
            Tutorial: {string.Join(", ", Player.Tutor.active.Select(step => step.GetId()))}
            Input held by: {string.Join(
                ", ",
                Player.InputApi.Lock.Locks.Concat(Player.Mechanics.LockInput.Locks).Select(owner =>
                    owner.GetType().Name
                )
            )}
            Fame {Player.Metrics.Fame}, energy {Player.Metrics.EnergyValue}, {starredOrders} orders done
            Last moves: {string.Join("; ", lastMoves)}
            """,
            cause
        );

    /// <summary>
    /// Creating one does nothing to the game, so NextMove may build several and drop all but one.
    /// </summary>
    private sealed record Move(string Name, Action Make);
}
