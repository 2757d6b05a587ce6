namespace Velmora.Harness;

/// <summary>Fills the album without playing its orders.</summary>
public static class Album
{
    /// <summary>Gives the collection's next orders their stars, with no fame and no popup. Answers the last toy.</summary>
    public static CollectionItem EarnToys(this HeadlessGame game, string collection, int count = 1)
    {
        var player = game.Player;
        var waiting = player.Orders.AllOrders.Where(order => order.CollectionId == collection && !order.IsStarred);
        var earned = waiting.Take(count).ToList();
        foreach (var order in earned)
        {
            order.MechanicsConfig = new() { Model = player.Collections.GetNextLockedModel(collection) };
            player.OrderGenerator.PopulateMechanicsConfig(order.MechanicsConfig, _ => true);
            player.Orders.ModelIdOrderMap[order.Model!.id] = order;
            (order.Started, order.Stars) = (true, player.Orders.MaxStars);
        }
        player.Orders.DirtySet();
        return earned[^1].CollectionItem!;
    }
}
