namespace Velmora.SaveProbe;

/// <summary>
/// Rides along in the real game and keeps it saving. It counts up in three save files at once, and tells standard
/// output the three counts that it found, and then each count that has reached the disk.
/// </summary>
public sealed class BusySaver : Component
{
    /// <summary>Enough for a random moment to fall inside a commit more often than into the drawing.</summary>
    private const int SavesPerFrame = 100;

    private bool begun;

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { Started: true, EngineOrvik: { } game })
            return;

        var (player, order) = (game.player, game.player.Orders.Sections[0].Orders[0]);
        var (fame, client) = (player.Metrics.Get(ResourceType.Fame), player.MechanicsClientAdapter);
        if (!begun)
            Console.WriteLine($"{fame.Amount} {order.CompletedCount} {client.ReturnEnergyCooldown}");
        begun = true;

        for (var i = 0; i < SavesPerFrame; i++)
        {
            fame.Add(1);
            order.CompletedCount++;
            client.ReturnEnergyCooldown = order.CompletedCount;
            player.Metrics.DirtySet();
            player.Orders.DirtySet();
            client.DirtySet();

            game.serializer.SaveDirty();
            if (game.serializer.FlushSaved())
                Console.WriteLine(order.CompletedCount);
        }
    }
}
