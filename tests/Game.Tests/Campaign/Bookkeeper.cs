/*
 * Keeps a running tally of resource changes and compares it with the game's state. Watch
 * subscribes Note to a player's metrics events; Note appends gains and updates the energy figures,
 * CheckRestart reads those figures, and CheckFinishedCampaign reads the gains by way of Paid.
 * Nothing is reset between loads, so one instance has to watch every player that a game loads, and
 * a reward paid again after a restart shows up as an extra entry.
 */
namespace Velmora.Game.Tests;

/// <summary>Keeps its own account of the player's resources across restarts, to hold the game's against.</summary>
public sealed class Bookkeeper
{
    private readonly List<(TransactionType Reason, string? Source, long Amount)> gains = [];
    private long energy;
    private long spentSinceLastGain;

    /// <summary>Call before each load, so that what a start pays out is seen too.</summary>
    public void Watch(Player player) =>
        player.Metrics.Events.AddListener(
            (_, payload) =>
            {
                if (payload is ResourceModifiedData change)
                    Note(change);
            }
        );

    /// <summary>A spend alone is not saved, so a restart may hand it back; it may never take or add anything else.</summary>
    public void CheckRestart(Player player)
    {
        // Skipped until a gain has been seen, and while both figures are zero.
        if (gains.Count > 0 && energy + spentSinceLastGain > 0)
            Assert.InRange(player.Metrics.EnergyValue, energy, energy + spentSinceLastGain);
    }

    public void CheckFinishedCampaign(Player player, List<string> purchases)
    {
        var gifts = player.Orders.RewardSections.ToList();
        Assert.Equal(3 + player.Orders.AllOrders.Sum(order => order.Stars), player.Metrics.Fame);
        // Compared in order and with duplicates, so a gift that is missed, paid twice or paid out
        // of turn fails.
        Assert.Equal(
            gifts.Where(gift => gift.IsResourceReward).Select(gift => ((string?)gift.id, (long)gift.rewardAmount)),
            Paid(TransactionType.OrderSectionReward)
        );
        Assert.Equal(
            gifts.Select(gift => gift.rewardColor).OfType<string>(),
            player.Mechanics.RewardedColors.Select(c => c.id)
        );
        Assert.Equal(
            gifts.Select(gift => gift.rewardBrush).OfType<string>(),
            player.Mechanics.RewardedBrushes.Select(b => b.id)
        );
        Assert.Equal(
            player.Collections.CollectionInfoSet.Select(info => ((string?)info.id, (long)info.rewardAmount)).Order(),
            Paid(TransactionType.CollectionCompleted).Order()
        );

        var packs = Paid(TransactionType.ShopArticle)
            .Select(gain => player.Shop.ArticleInfoSet.GetById(gain.Source!).sku);
        var bundles = player.Orders.Sections.Select(section => section.ShopBundleInfo?.sku);
        // Sections without a bundle give null, which OfType drops.
        Assert.Equal(purchases.Order(), packs.Concat(bundles).OfType<string>().Order());
    }

    private IEnumerable<(string? Source, long Amount)> Paid(TransactionType reason) =>
        gains.Where(gain => gain.Reason == reason).Select(gain => (gain.Source, gain.Amount));

    private void Note(ResourceModifiedData change)
    {
        if (change.ResourceType == ResourceType.Energy)
        {
            energy = change.AmountAfter;
            // Subtracting a negative Delta adds the spend. After a gain to 10 and a spend of 3,
            // energy is 7 and this is 3, so a restart may show 7 to 10.
            spentSinceLastGain = change.Delta > 0 ? 0 : spentSinceLastGain - change.Delta;
        }
        if (change.Delta > 0)
            gains.Add((change.TransactionType, (change.Payload as IdAware<string>)?.GetId(), change.Delta));
    }
}
