namespace Velmora.Presentation;

/// <summary>
/// Collects analytics events in a file, and at intervals sets that file aside and uploads it. A batch that the
/// collector did not confirm holds back all later ones until the next start, so that events arrive in order.
/// </summary>
public sealed class EventTracker : BindableBean<TaskManager>, IDisposable
{
    private const string DefaultStoreFileName = "events.log";

    /// <summary>
    /// Without a collector nothing ever takes events out of the store, and a few hundred lines an hour would pile up for
    /// as long as the game is installed; with one that does not take a batch, nothing does until the next start. The
    /// newest 4 MiB hold about a day of play.
    /// </summary>
    public const long UnsentStoreLimit = 4 << 20;

    /// <summary>Longer than any run, and short enough to be added to a date.</summary>
    private const float LongestFlushInterval = 365 * 24 * 3600;

    public readonly EventTrackerInfo info = Context.GetInfo<EventTrackerInfo>();
    public readonly EventFileStore store = new();
    public bool flushDisabled;

    private readonly EventSender sender = new();

    public TimeTask? flushTask { get; private set; }

    /// <summary>The name that a batch has while it waits for the collector's confirmation.</summary>
    public string fileSend => store.path + ".tmp";

    /// <summary>Ends when the latest upload has been dealt with. It never fails.</summary>
    public Task LastUpload { get; private set; } = Task.CompletedTask;

    private bool HasCollector => !string.IsNullOrEmpty(info.Url);

    public void TrackEvent(Map<string, object?> map) => store.WriteEvent(map);

    [HttpInvoke]
    public void Flush()
    {
        if (flushDisabled)
            return;

        try
        {
            if (HasCollector && store.FileExists() && !File.Exists(fileSend))
                store.MoveFile(fileSend, SendFile);
        }
        catch (Exception failure)
        {
            Log.Warn("Flush() failed", failure);
        }
        ScheduleFlush();
    }

    /// <summary>Writes the events still queued, and gives up a running upload: the next start repeats it.</summary>
    public void Dispose()
    {
        Unbind();
        store.Dispose();
        sender.Dispose();
    }

    protected override void OnBind()
    {
        var name = IoHelper.PlainFileNameOr(info.StoreFileName, DefaultStoreFileName);
        store.path = Path.Combine(EngineHelper.PersistentPrivateDataPath, name);
        store.sizeLimit = HasCollector ? null : UnsentStoreLimit;
        store.RemoveUnfinishedCuts(fileSend);
        SendFile();
        ScheduleFlush();
    }

    protected override void OnUnbind()
    {
        if (flushTask is not null)
            Model.Cancel(flushTask);
        flushTask = null;
    }

    public void ScheduleFlush()
    {
        if (flushDisabled)
            return;

        // Judged in ticks: a flush that is due at once would reschedule itself for ever within one update.
        var interval = TimeHelper.GetTimeSpanSec(MathF.Min(info.FlushInterval, LongestFlushInterval));
        if (interval > TimeSpan.Zero)
            Model.ScheduleAfter(flushTask ??= Model.CreateTask(Flush, this), interval);
        else if (HasCollector)
            Log.Warn($"Events are not flushed: FlushInterval is {info.FlushInterval}");
    }

    // On the pool from the first step, because even setting up a request can take longer than a frame.
    public void SendFile()
    {
        if (HasCollector && File.Exists(fileSend))
            LastUpload = Task.Run(Upload);
    }

    private async Task Upload()
    {
        try
        {
            using var response = await sender.Send(fileSend, info);
            if (!response.IsSuccessStatusCode)
            {
                store.HoldBack(fileSend, UnsentStoreLimit);
                return;
            }
            File.Delete(fileSend);
        }
        catch (Exception failure)
        {
            if (sender.IsDisposed)
                return;
            Log.Warn("SendFile() failed", failure);
            store.HoldBack(fileSend, UnsentStoreLimit);
        }
    }
}
