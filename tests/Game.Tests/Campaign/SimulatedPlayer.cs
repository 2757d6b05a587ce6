using static Velmora.Game.OrvikViewComponentType;
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

/// <summary>
/// Plays the game without an engine. It does only what the open views offer, and is held back by the same locks and
/// tutorial filter as a finger, so a state with no way on shows up as being stuck.
/// </summary>
public sealed partial class SimulatedPlayer(TestGame game)
{
    private const int MostMoves = 20_000;
    private const int MostIdleFrames = 40;
    private const double FrameSeconds = 0.1;

    private readonly Queue<string> lastMoves = [];
    private readonly Random whims = new(game.Seed);
    private object? openedBook;

    /// <summary>The stars it plays for, wherever a run can be done that badly.</summary>
    public int Stars { get; init; } = 3;

    /// <summary>Now and then leaves a run, botches it, replays it or turns an offer down.</summary>
    public bool Fickle { get; init; }

    /// <summary>Asked after each save, with the last move or null after a frame: true drops the game and starts it again.</summary>
    public Func<string?, bool> Quits { get; init; } = _ => false;

    /// <summary>Called after each of those restarts.</summary>
    public event Action? Restarted;

    public bool HasFinished =>
        Player.Orders.Sections.All(section => section.IsClaimed && !section.IsReward)
        && Player.Orders.AllOrders.All(order => order.IsStarred)
        && !Player.Shop.Sections.Any(section => section.IsBundle)
        && Player.Views.Mode.Is(OrvikViewMode.Orders)
        && !Player.Views.ContainsPopup
        && game.Dialog == null;

    private Player Player => game.Player;

    public void PlayToTheEnd() => PlayUntil(() => HasFinished);

    public void PlayUntil(Func<bool> done)
    {
        var idle = 0;
        for (var turn = 0; !done(); turn++)
        {
            if (turn > MostMoves || idle > MostIdleFrames)
                Assert.Fail(DescribeDeadEnd());

            var move = Moves().FirstOrDefault(TutorialAllows);
            idle = move == null ? idle + 1 : 0;
            if (move != null)
                Make(move);
            game.Tick(FrameSeconds);
            FinishAnimations();
            SaveAndMaybeQuit(null);
        }
    }

    private void Make(Move move)
    {
        lastMoves.Enqueue(move.Name);
        if (lastMoves.Count > 12)
            lastMoves.Dequeue();
        move.Make();
        SaveAndMaybeQuit(move.Name);
    }

    private void SaveAndMaybeQuit(string? move)
    {
        game.Save();
        if (!Quits(move))
            return;
        lastMoves.Enqueue("(restart)");
        game.Start();
        Restarted?.Invoke();
    }

    /// <summary>What the screens do by themselves.</summary>
    private void FinishAnimations()
    {
        game.FinishAnimations();
        game.FinishRewards();
        game.Models<Popout>(Popouts_PopoutView).ForEach(Player.Popouts.HidePopout);
        foreach (var timer in game.Models<MechanicsTimer>(Mechanics_Timer_MechanicsCountdownView))
            FinishCountdown(timer);
        if (Player.Views.ViewManager.Find(Collections_CollectionsView) is { } book && book != openedBook)
        {
            openedBook = book;
            Player.Collections.OnViewFullyShowed();
        }
    }

    /// <summary>What can be done now, the most wanted first.</summary>
    private IEnumerable<Move> Moves()
    {
        if (game.Dialog is { } dialog)
            return [AnswerServiceDialog(dialog)];
        if (game.InputLocked)
            return [];
        if (Player.Tutor.Tooltip is { confirm: true } tooltip)
            return [new Move($"close {tooltip.id}", Player.Tutor.TooltipHide, Tutor_TutorTooltipView_OkButton)];
        if (Player.Views.ViewManager.list.LastOrDefault(view => view.Layer == OrvikViewLayer.Popups) is { } popup)
            return popup.IsHiding ? [] : PopupMoves(popup.ViewId, popup.Model);

        return Player.Views.Mode.Get() switch
        {
            OrvikViewMode.Mechanics => StageMoves(),
            OrvikViewMode.Orders => ShelfMoves(),
            OrvikViewMode.Shop => ShopMoves().Concat(Menu("orders", Player.Orders.ViewShow, Main_MenuView_Orders)),
            _ => Menu("orders", Player.Orders.ViewShow, Main_MenuView_Orders),
        };
    }

    private IEnumerable<Move> Menu(string page, Action open, OrvikViewComponentType button) =>
        Player.Views.MenuButtonsEnabled.Get() || Player.Views.MenuHidden.Get()
            ? []
            : [new Move($"menu {page}", open, button)];

    private bool TutorialAllows(Move move)
    {
        var allowed = Player.Tutor.Decorations.Where(decoration => decoration.InputLock).Select(d => d.ComponentRef);
        // Advertisement and store dialogs are outside the tutorial's filter.
        return game.Dialog != null
            || !allowed.Any()
            || allowed.Any(element => element.Type == move.Element && (element.Model ?? move.Model) == move.Model);
    }

    private bool Whim(double chance) => Fickle && whims.NextDouble() < chance;

    private string DescribeDeadEnd() =>
        $"""
            Stuck with seed {game.Seed} in mode {Player.Views.Mode.Get()}, input {(
                game.InputLocked ? "locked" : "free"
            )}.
            Views: {string.Join(", ", game.Shown)}
            Tutorial: {string.Join(", ", Player.Tutor.active.Select(step => step.GetId()))}
            Pointing at: {string.Join(", ", Player.Tutor.Decorations.Select(d => d.ComponentRef.Type))}
            Fame {Player.Metrics.Fame}, energy {Player.Metrics.EnergyValue}
            Last moves: {string.Join("; ", lastMoves.TakeLast(16))}
            """;
}
