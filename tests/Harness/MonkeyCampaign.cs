namespace Velmora.Harness;

/// <summary>
/// A new game in which a monkey snatches the mouse at random moments, from the first letter to the last order. After
/// each fit the player has to get another order done, which shows that nothing was left locked or broken.
/// </summary>
public sealed class MonkeyCampaign : IDisposable
{
    private const int MomentsToAFit = 4;
    private const int MostFitsInARound = 20;

    private readonly HeadlessGame game;
    private readonly CampaignPlayer player;
    private readonly Monkey monkey;
    private readonly Random dice;

    public MonkeyCampaign(int seed)
    {
        game = new HeadlessGame { Tutorial = true, Seed = seed }.Start();
        (player, monkey, dice) = (new(game), new(game, seed), new(-seed - 1));
    }

    public int LongestFit { get; init; } = 300;

    public int Actions => monkey.Actions;
    public bool HasFinished => player.HasFinished;
    public int OrdersDone => game.Player.Orders.GetStarredOrderCount();

    public IReadOnlyDictionary<OrvikViewType, int> ViewsMet => monkey.ViewsMet;

    /// <summary>Plays until one more order is done.</summary>
    public void PlayRound()
    {
        try
        {
            var (done, fits) = (OrdersDone, 0);
            for (; OrdersDone == done && !HasFinished; player.PlayAMoment())
                if (dice.Next(MomentsToAFit) == 0 && ++fits <= MostFitsInARound)
                    PlayFit();
            CheckTheBooks();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"Seed {game.Seed} fails after:\n{monkey.Trail}", failure);
        }
    }

    public void Dispose() => game.Dispose();

    private void PlayFit()
    {
        if (dice.Next(12) == 0 && !game.Player.Views.MenuButtonsEnabled.Get())
            SpendAllEnergy();

        // Mostly short fits: a long one seldom stays where it began.
        monkey.Play(1 + (int)(LongestFit * Math.Pow(dice.NextDouble(), 4)));
        CheckTheScreen();
        if (dice.Next(25) == 0)
            game.Restart(dropped: dice.Next(2) == 0);
    }

    private void CheckTheScreen()
    {
        OrvikViewType[] beforeARun = [OrvikViewType.Orders_OrderLetterView, OrvikViewType.Orders_OrderReplayView];
        var shown = game.Shown;
        Require(
            !shown.Contains(OrvikViewType.Mechanics_MechanicsView) || !shown.Intersect(beforeARun).Any(),
            "An order is on offer during a run"
        );
        Require(
            shown.Contains(OrvikViewType.Mechanics_MechanicsView)
                || !shown.Any(view => $"{view}".StartsWith("Mechanics_", StringComparison.Ordinal)),
            "A part of a run has outlived it"
        );
    }

    private void CheckTheBooks()
    {
        const int FirstRunFame = 3;
        var starred = game.Player.Orders.AllOrders.Where(order => order.IsStarred).ToList();
        Require(game.Player.Metrics.Fame == FirstRunFame + starred.Sum(order => order.Stars), "The fame is wrong");
        Require(starred.DistinctBy(order => order.Model).Count() == starred.Count, "A toy was dealt twice");
    }

    private void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException($"{fault}. {game.Situation}");
    }

    // The monkey buys more than it uses, and would never meet the screens of a player who has run out.
    private void SpendAllEnergy() =>
        game.Player.Energy.EnergyAdd(-game.Player.Energy.Amount, TransactionType.Debug, this);
}
