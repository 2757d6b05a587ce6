/*
 * Plays whole campaigns with a SimulatedPlayer under different seeds, star targets and ways of
 * quitting. Most tests build their game with NewGame, which has the Bookkeeper watch each load,
 * and end in PlayToTheEnd, which restarts once more and checks what the save kept. The test that
 * starts from a stored save does without the books.
 */
namespace Velmora.Game.Tests;

public class CampaignTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts with empty
    /// books.
    /// </summary>
    private readonly Bookkeeper books = new();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    public void A_new_player_finishes_everything_without_playing_an_order_twice(int seed, int stars)
    {
        var game = NewGame(seed);

        PlayToTheEnd(game, new SimulatedPlayer(game) { Stars = stars });

        var orders = game.Player.Orders.AllOrders.ToList();
        Assert.All(orders, order => Assert.Equal(1, order.CompletedCount));
        // Only the most frequent star count has to match, since some runs cannot be brought down
        // to the target.
        Assert.Equal(stars, orders.CountBy(order => order.Stars).MaxBy(count => count.Value).Key);
        Assert.Equal(
            Enum.GetValues<OrderMechanicsType>().Except([OrderMechanicsType.None]),
            orders.Select(order => order.MechanicsConfig!.OrderMechanicsType).Distinct().Order()
        );
        Assert.Equal(game.Player.CharacterInfoSet.Count, orders.DistinctBy(order => order.CharacterInfo).Count());
        Assert.Empty(game.Player.Tutor.active);
    }

    /// <summary>Quitting on a result screen hands the result out at the next start, which is a different road.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_after_each_action_loses_no_reward_and_pays_none_twice(bool onResultScreens)
    {
        // A run is not saved, so an action that has to be repeated is let through the second time.
        HashSet<string> seen = [];
        // The order of the conditions matters: seen.Add comes last, so a move is recorded only
        // when it causes a quit, and the same name returns false the next time. Frames pass null
        // and never quit here.
        bool Quits(string? move) => move != null && (onResultScreens || !move.StartsWith("finish")) && seen.Add(move);
        var game = NewGame(seed: 7);

        PlayToTheEnd(game, new SimulatedPlayer(game) { Quits = Quits });
    }

    [Theory]
    [InlineData(8, 0.02)]
    [InlineData(9, 0.05)]
    [InlineData(10, 0.1)]
    public void Leaving_failing_replaying_and_quitting_at_any_frame_never_strand_the_player(int seed, double quitChance)
    {
        // Separate from the player's own random source, so drawing for a quit does not use up one
        // of its whims.
        var dice = new Random(seed);
        var game = NewGame(seed);

        PlayToTheEnd(game, new SimulatedPlayer(game) { Fickle = true, Quits = _ => dice.NextDouble() < quitChance });
    }

    [Fact]
    public void The_tutorial_does_not_take_another_order_for_the_one_it_started()
    {
        var game = NewGame(seed: 1);
        var player = new SimulatedPlayer(game);
        player.PlayUntil(() => game.Player.Tutor.active.ContainsKey(TutorStepType.Intro05));

        // The step starts its order a frame after the game does, and until then the shelf takes taps.
        game.Restart();
        var shelf = game.Player.Orders.Sections[0];
        // Started before the next Tick, while the tutorial step has not yet started its own order.
        game.Player.Orders.OrderStart(shelf.Orders[1], subResources: true);
        game.Tick();
        player.PlayUntil(() => !game.Player.Tutor.active.ContainsKey(TutorStepType.Intro05));

        Assert.True(shelf.Orders[0].IsStarred);
        PlayToTheEnd(game, player);
    }

    [Fact]
    public void The_save_of_the_first_release_can_be_played_to_the_end()
    {
        var game = new TestGame { Tutorial = true, Animated = true };
        // Has to be copied before Start, which loads from this disk.
        new LocalFileSystem(Path.Combine(AppContext.BaseDirectory, "Saving/Save-1.0.0")).CopyTo(game.Disk);

        new SimulatedPlayer(game.Start()).PlayToTheEnd();

        Assert.All(game.Player.Collections.List, collection => Assert.True(collection.IsCompleted));
    }

    private TestGame NewGame(int seed) =>
        new TestGame
        {
            Tutorial = true,
            Animated = true,
            Seed = seed,
            BeforeLoad = books.Watch,
        }.Start();

    private void PlayToTheEnd(TestGame game, SimulatedPlayer player)
    {
        // The lambda reads game.Player at each restart, so the check sees the player that was just
        // loaded.
        player.Restarted += () => books.CheckRestart(game.Player);
        player.PlayToTheEnd();

        // Whatever was not saved is gone after this.
        game.Restart();
        books.CheckFinishedCampaign(game.Player, player.Purchases);
        Assert.All(game.Player.Collections.List, collection => Assert.True(collection.IsCompleted));
        Assert.Distinct(game.Player.Orders.AllOrders.Select(order => order.Model!.id));
    }
}
