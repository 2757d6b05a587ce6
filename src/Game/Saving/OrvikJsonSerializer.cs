using System.Text;
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Keeps the player on disk, one JSON file for each sub-model. The main thread only serializes into memory; a pool
/// thread commits what is staged there in one transaction.
/// </summary>
public class OrvikJsonSerializer : GenericBean
{
    /// <summary>Save passes to sit out after the disk failed: about a second of frames.</summary>
    public const int RetryAfterPasses = 60;

    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: true,
        throwOnInvalidBytes: true
    );

    public readonly JsonSerializer serializer;

    private readonly Player player;
    private readonly AbstractFileSystem localFileSystem;

    // Files taken out of the staging area and not yet committed. It is also the lock of whoever writes to the disk,
    // so that the main thread, which only needs the staging area, never waits for the disk.
    private readonly MemoryFileSystem uncommitted = new();

    // Only ever used under the lock of the uncommitted files.
    private readonly FailureRun commits;

    private volatile bool flushFailed;
    private int passesSinceFailure;

    // Each background flush runs after the one queued before it, so the last one ends when all of them have.
    private volatile Task queuedFlushes = Task.CompletedTask;

    public OrvikJsonSerializer(Player player, AbstractFileSystem localFileSystem)
    {
        this.player = player;
        this.localFileSystem = localFileSystem;
        serializer = SaveFormat.CreateSerializer(player);
        serializer.Error += (_, e) =>
        {
            // The error is reported again by every object that it passes on its way out.
            if (e.CurrentObject == e.ErrorContext.OriginalObject)
                Log.Error($"JSON error at '{e.ErrorContext.Path}'", e.ErrorContext.Error);
        };
        commits = new(
            Log,
            "The save could not be written; it will be tried again",
            "The save is written",
            isError: true
        );
        Transaction = new FileSystemTransaction(localFileSystem);
        Transaction.Check();
        // Nothing else writes to the save's folder yet, and what a crash cut short there is never read.
        localFileSystem.RemoveUnfinishedWrites();
    }

    /// <summary>The staging area, and the lock that guards it.</summary>
    public MemoryFileSystem MemoryFileSystem { get; } = new();

    public FileSystemTransaction Transaction { get; }

    public List<OrvikAdapter> Adapters => player.adapters;

    /// <summary>The file that the last <see cref="Load"/> failed on, if it did.</summary>
    public string? UnreadableFile { get; private set; }

    public static string GetFileName(OrvikAdapter adapter) => $"{adapter.GetType().Name}.{JsonObjectSerializer.Format}";

    /// <summary>Clears the player and fills it from its files. It is ready to be started afterwards.</summary>
    public void Load()
    {
        FlushSaved();
        UnreadableFile = null;
        player.Clear();
        player.SetLoading(true);
        try
        {
            foreach (var adapter in Adapters.Where(adapter => adapter.IsPersistent))
                LoadAdapter(adapter);
        }
        finally
        {
            player.SetLoading(false);
        }
    }

    /// <summary>Called every frame, and allocates nothing while nothing has changed.</summary>
    public void SaveDirty() => Save(dirty: true);

    /// <summary>
    /// Ends once every background flush queued so far has run, whether the disk took the files or not. Nothing on the
    /// main thread of the game waits for it: it is for whoever must know that no flush of this one can still reach the
    /// disk, such as a test that changes the disk next.
    /// </summary>
    public Task QueuedFlushes => queuedFlushes;

    /// <summary>Stages the changed sub-models, or all of them, and has them written in the background.</summary>
    public void Save(bool dirty)
    {
        if (Stage(dirty) | IsRetryDue())
            queuedFlushes = queuedFlushes.ContinueWith(_ => FlushSaved(), TaskScheduler.Default);
    }

    /// <summary>
    /// Returns once everything staged so far is on disk; false when the disk failed, and the files are kept for the
    /// next try. Call it before quitting, and before reading or replacing the save files.
    /// </summary>
    public bool FlushSaved()
    {
        lock (uncommitted)
        {
            lock (MemoryFileSystem)
            {
                MemoryFileSystem.CopyTo(uncommitted);
                MemoryFileSystem.Clear();
            }
            var done = uncommitted.IsEmpty || Commit();
            flushFailed = !done;
            return done;
        }
    }

    private void LoadAdapter(OrvikAdapter adapter)
    {
        try
        {
            using var file = localFileSystem.Read(GetFileName(adapter));
            if (file != null)
                Populate(adapter, file.ReadString(StrictUtf8));
        }
        catch (Exception e)
        {
            UnreadableFile = GetFileName(adapter);
            LangHelper.Handle(e, "LoadAdapter({0}) failed", adapter.GetType());
        }
    }

    // The parser passes over zero bytes and stops at the first closing brace that fits. Either would load a part of a
    // damaged file as if it were the whole, and the next save would make the loss final.
    private void Populate(OrvikAdapter adapter, string json)
    {
        LangHelper.Validate(!json.Contains('\0'), "The file has zero bytes in it");
        using var reader = new JsonTextReader(new StringReader(json));
        serializer.Populate(reader, adapter);
        LangHelper.Validate(!reader.Read(), "The file goes on after its end");
    }

    /// <summary>All or nothing: a reward in one file must not reach the disk without its claim in another.</summary>
    private bool Stage(bool dirtyOnly)
    {
        List<(OrvikAdapter Adapter, string Json)>? changed = null;
        foreach (var adapter in Adapters)
        {
            if (adapter.IsPersistent && (adapter.dirty || !dirtyOnly))
                (changed ??= []).Add((adapter, Serialize(adapter)));
        }
        if (changed == null)
            return false;

        lock (MemoryFileSystem)
        {
            foreach (var (adapter, json) in changed)
            {
                MemoryFileSystem.WriteString(GetFileName(adapter), json);
                if (dirtyOnly)
                    adapter.DirtyReset();
            }
        }
        return true;
    }

    private string Serialize(OrvikAdapter adapter)
    {
        try
        {
            return serializer.ToJson(adapter);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"SaveAdapter({adapter.GetType()}) failed", e);
        }
    }

    private bool IsRetryDue()
    {
        passesSinceFailure = flushFailed ? passesSinceFailure + 1 : 0;
        return passesSinceFailure > 0 && passesSinceFailure % RetryAfterPasses == 0;
    }

    private bool Commit()
    {
        try
        {
            Transaction.Begin();
            uncommitted.CopyTo(Transaction);
            Transaction.End();
            uncommitted.Clear();
            commits.Succeeded();
            return true;
        }
        catch (Exception e)
        {
            commits.Failed(e);
            // What cannot be removed now is only litter: the next commit writes over it, or the next start removes it.
            Transaction.TryAbort();
            return false;
        }
    }
}
