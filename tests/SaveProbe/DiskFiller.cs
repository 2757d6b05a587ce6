using Microsoft.Win32.SafeHandles;

namespace Velmora.SaveProbe;

/// <summary>
/// Rides along in the real game and fills its disk to the last byte, unless the game found it full already. For a
/// while it then changes the save every frame, tracks events and asks for pictures of models that have none yet, all of
/// which the disk refuses. Then it frees the disk and goes on until the save and a picture are written again. It tells
/// standard output the last count that reached the disk, and ends the game.
/// </summary>
public sealed class DiskFiller : Component
{
    private const int FullFrames = 90;
    private const int PreviewsWhileFull = 4;
    private const int FramesToRecover = 600;

    private static readonly byte[] Zeros = new byte[1 << 20];

    private readonly List<Task> previewsWhileFull = [];
    private List<ModelInfo> unseen = [];
    private SafeFileHandle? filler;
    private string fillerPath = "";
    private int frame;
    private int freedAt;
    private string? previewAfter;
    private long savedCount = -1;

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { Started: true, EngineOrvik: { } game, Analytics: { } analytics })
            return;
        var store = analytics.Sinks.OfType<DSAnalytics>().Single().tracker.store;
        if (filler is null)
        {
            unseen = [.. game.player.ModelInfoSet.Where(model => !PreviewKept(model.id)).Take(PreviewsWhileFull + 1)];
            FillTheDisk(store);
        }

        frame++;
        var full = freedAt == 0;
        if (full && frame <= PreviewsWhileFull)
            previewsWhileFull.Add(AskForPreview(unseen[frame - 1]));
        // Every picture asked for meanwhile has been refused before the room comes back.
        var refused = previewsWhileFull.All(preview => preview.IsCompleted);
        if (full && frame >= FullFrames && (refused || frame >= FramesToRecover))
        {
            FreeTheDisk();
            (freedAt, full) = (frame, false);
            previewAfter = unseen[PreviewsWhileFull].id;
            _ = AskForPreview(unseen[PreviewsWhileFull]);
        }
        if (full)
            TopUp();

        analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["frame"] = frame });
        var fame = game.player.Metrics.Get(ResourceType.Fame);
        fame.Add(1);
        game.player.Metrics.DirtySet();
        game.serializer.SaveDirty();
        var saved = game.serializer.FlushSaved();
        if (saved)
            savedCount = fame.Amount;

        if (!full && (saved && PreviewKept(previewAfter!) || frame > freedAt + FramesToRecover))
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
        // Whatever fills the disk already, the game may have found it full at its start, and it must stay so.
        fillerPath = Path.Combine(Device.Current.PersistentDataFolder, "filler");
        filler = File.OpenHandle(fillerPath, FileMode.OpenOrCreate, FileAccess.Write);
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

    private static Task AskForPreview(ModelInfo model) => OrvikPreviewApi.Instance.GetSprite(model, material: null);

    private static bool PreviewKept(string model) =>
        File.Exists(
            Path.Combine(Device.Current.PersistentDataFolder, OrvikPreviewApi.PREVIEWS_CACHE_FOLDER, $"{model}.png")
        );
}
