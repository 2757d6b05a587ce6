using Microsoft.Win32.SafeHandles;

namespace Velmora.SaveProbe;

/// <summary>
/// Rides along in the real game and fills its disk to the last byte. For a while it then changes the save every frame,
/// tracks events and asks for pictures of models that have none yet, all of which the disk refuses. Then it frees the
/// disk and goes on until the save and a picture are written again. It tells standard output the last count that
/// reached the disk, and ends the game.
/// </summary>
public sealed class DiskFiller : Component
{
    private const int FullFrames = 90;
    private const int PreviewsWhileFull = 4;
    private const int FramesToRecover = 600;

    private static readonly byte[] Zeros = new byte[1 << 20];

    private SafeFileHandle? filler;
    private string fillerPath = "";
    private int frame;
    private int previewsAsked;
    private long savedCount = -1;

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { Started: true, EngineOrvik: { } game, Analytics: { } analytics })
            return;
        var store = analytics.Sinks.OfType<DSAnalytics>().Single().tracker.store;
        if (filler is null)
            FillTheDisk(store);

        frame++;
        var full = frame <= FullFrames;
        if (full)
            TopUp();
        else if (frame == FullFrames + 1)
            FreeTheDisk();

        analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["frame"] = frame });
        var fame = game.player.Metrics.Get(ResourceType.Fame);
        fame.Add(1);
        game.player.Metrics.DirtySet();
        game.serializer.SaveDirty();
        var saved = game.serializer.FlushSaved();
        if (saved)
            savedCount = fame.Amount;

        if (full && frame % (FullFrames / PreviewsWhileFull) == 0 || !full && frame == FullFrames + 1)
            AskForPreview(game.player);

        if (!full && (saved && PreviewKept(game.player) || frame > FullFrames + FramesToRecover))
        {
            store.Drain();
            Console.WriteLine(savedCount);
            Device.Current.RequestExit();
        }
    }

    /// <summary>
    /// First the event store is left with nothing to give up: otherwise what it frees to keep its room for the save
    /// would let some other write through.
    /// </summary>
    private void FillTheDisk(EventFileStore store)
    {
        store.Drain();
        fillerPath = Path.Combine(Device.Current.PersistentDataFolder, "filler");
        filler = File.OpenHandle(fillerPath, FileMode.Create, FileAccess.Write);
        TopUp();
        store.WriteEvent(new() { ["filling"] = true });
        store.Drain();
        TopUp();
    }

    /// <summary>Takes whatever room there is, down to the last byte.</summary>
    private void TopUp()
    {
        foreach (var chunk in new[] { Zeros.Length, 4096, 1 })
        {
            while (TryAppend(chunk)) { }
        }
    }

    private bool TryAppend(int length)
    {
        try
        {
            RandomAccess.Write(filler!, Zeros.AsSpan(0, length), RandomAccess.GetLength(filler!));
            return true;
        }
        catch (IOException full) when (IoHelper.IsOutOfRoom(full))
        {
            return false;
        }
    }

    private void FreeTheDisk()
    {
        filler!.Dispose();
        File.Delete(fillerPath);
    }

    private void AskForPreview(Player player) =>
        _ = OrvikPreviewApi.Instance.GetSprite(player.ModelInfoSet[previewsAsked++], material: null);

    private static bool PreviewKept(Player player) =>
        File.Exists(
            Path.Combine(
                Device.Current.PersistentDataFolder,
                OrvikPreviewApi.PREVIEWS_CACHE_FOLDER,
                $"{player.ModelInfoSet[^1].id}.png"
            )
        );
}
