/*
 * Plays the game from a new profile with the tutorial on until nothing is left to do, once per
 * seed. A listener set up before play notes each view as it is added, which gives the counts of
 * lootboxes and completed collections. The final state is checked twice, the second time after a
 * restart, so it must also survive being saved and loaded.
 */
namespace Velmora.Playthrough;

/// <summary>The whole game, by pointer alone. CAMPAIGN_SEEDS=8 plays it with that many seeds.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// Seeds run from 1 up to the setting, or just 1 when it is unset; a value that is no number
    /// makes int.Parse throw.
    /// </summary>
    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(1, int.Parse(Environment.GetEnvironmentVariable("CAMPAIGN_SEEDS") ?? "1"))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_new_player_gets_from_the_first_letter_to_the_last_order(int seed)
    {
        using var game = new HeadlessGame { Tutorial = true, Seed = seed }.Start();
        var seen = new List<OrvikViewType>();
        game.Player.Views.ViewManager.list.AddListener(
            (change, data) =>
            {
                if (change == ObsListEvent.AddAfter)
                    seen.Add(data.Element.ViewId);
            },
            notify: false
        );

        new CampaignPlayer(game).PlayToTheEnd();

        Assert.Equal(6, seen.Count(view => view == OrvikViewType.Common_LootboxView));
        Assert.Equal(3, seen.Count(view => view == OrvikViewType.Collections_CollectionCompleteView));
        AssertAllIsDone(game.Player);
        game.Restart(dropped: true);
        AssertAllIsDone(game.Player);
    }

    private static void AssertAllIsDone(Player player)
    {
        const int FirstRunFame = 3;
        var orders = player.Orders.AllOrders.Where(order => order.IsStarred).ToList();
        Assert.Equal((36, 3), (orders.Count(order => !order.IsBundle), orders.Count(order => order.IsBundle)));
        Assert.Distinct(orders.Select(order => order.Model));
        Assert.Equal(12, orders.DistinctBy(order => order.MechanicsConfig!.OrderMechanicsType).Count());
        // Each star adds one fame on top of the fixed 3, so 100 stars would have to give 103.
        Assert.Equal(FirstRunFame + orders.Sum(order => order.Stars), player.Metrics.Fame);
        Assert.Equal(18, orders.Count(order => order.Collection is { IsCompleted: true }));
        Assert.Empty(player.Tutor.active);
    }
}
