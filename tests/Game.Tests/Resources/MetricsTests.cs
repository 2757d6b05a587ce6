/*
 * Checks how resource amounts change and what is announced, shown and saved along the way. The
 * constructor gives the player 5 fame, saves, and then records each event of Metrics as a short
 * text. Tests compare these texts with the amounts, the dirty flag and the reward view.
 */
namespace Velmora.Game.Tests;

public class MetricsTests
{
    private readonly TestGame game = new TestGame().Start();
    private readonly List<string> events = [];
    private readonly Metrics metrics;

    public MetricsTests()
    {
        metrics = game.Player.Metrics;
        metrics.Resources.Fame.SetAmount(5);
        // Saving here clears the dirty flag, so a test sees only what its own change sets.
        game.Save();
        // Attached after the fame was set, so that change isn't among the recorded events. A
        // payload is either a change or a shortage; another type would fail the cast.
        metrics.Events.AddListener(
            (_, payload) =>
                events.Add(
                    payload is ResourceModifiedData change
                        ? $"{change.AmountBefore} to {change.AmountAfter}"
                        : $"short {((InsufficientResourceData)payload).Shortage}"
                )
        );
    }

    /// <summary>
    /// Losing 5 of 5 is still allowed and ends at 0; the next test shows that losing 6 is refused.
    /// </summary>
    [Theory]
    [InlineData(2, "5 to 7", true)]
    [InlineData(-5, "5 to 0", false)]
    public void Every_change_is_announced_but_only_a_gain_is_shown_and_saved(int amount, string announced, bool gain)
    {
        metrics.Add(ResourceType.Fame, amount, TransactionType.Debug, this);

        Assert.Equal([announced], events);
        Assert.Equal(gain, metrics.dirty);
        Assert.Equal(gain, game.Shown.Contains(OrvikViewType.Common_RewardView));
    }

    /// <summary>
    /// The second case is a gain that would be fine by amount, but OrderFinished expects a
    /// different payload than this test object.
    /// </summary>
    [Theory]
    [InlineData(-6, TransactionType.Debug)]
    [InlineData(1, TransactionType.OrderFinished)]
    public void A_debt_or_a_payload_of_the_wrong_type_is_refused_before_anything_changes(
        int amount,
        TransactionType reason
    )
    {
        Assert.Throws<InvalidOperationException>(() => metrics.Add(ResourceType.Fame, amount, reason, this));

        Assert.Equal(5, metrics.Fame);
        Assert.Empty(events);
    }

    [Fact]
    public void A_price_follows_what_the_player_has_and_is_paid_whole_or_not_at_all()
    {
        var prices = new ResourcesCheck { Resources = metrics.Resources };
        prices.Energy.SetAmount(1);
        prices.Fame.SetAmount(3);

        // ResourcesSub returns true for a shortage, not for success. This first call pays 1 energy
        // and 3 fame.
        Assert.False(metrics.ResourcesSub(prices, TransactionType.Debug, this));
        Assert.False(prices.IsEnough());
        // Fame is now 2 against a price of 3, one short. Energy would suffice but stays at 9,
        // since nothing is taken in part.
        Assert.True(metrics.ResourcesSub(prices, TransactionType.Debug, this));
        Assert.True(metrics.ResourcesSub(prices.Fame, TransactionType.Debug, this));

        Assert.Equal(["10 to 9", "5 to 2", "short 1"], events);
    }

    [Fact]
    public void The_time_of_the_first_run_survives_later_starts()
    {
        // Starts again two days later, so a first-run time that was overwritten would differ from
        // Epoch.
        game.Restart(TimeSpan.FromDays(2));

        Assert.Equal(TestGame.Epoch, game.Player.Metrics.FirstRunTime);
    }
}
