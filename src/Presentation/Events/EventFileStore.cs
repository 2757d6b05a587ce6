using System.Text;
using Microsoft.Win32.SafeHandles;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Presentation;

/// <summary>A file of events, one line of JSON each. One worker does all its work, so an append never meets a rename.</summary>
public sealed partial class EventFileStore : GenericBean, IDisposable
{
    /// <summary>A disk that hangs must not keep the game from closing.</summary>
    private static readonly TimeSpan DrainPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A save is some tens of kilobytes and the analytics state less; a mebibyte leaves room for them many times over,
    /// and for a problem report.
    /// </summary>
    public const long RoomForTheSave = 1 << 20;

    /// <summary>How far past its bound a file may grow while its cuts fail, before its events are given up.</summary>
    public const long FailedCutAllowance = 1 << 20;

    public readonly ThreadedTaskQueue Queue = new(1, "EventFileStore-");
    public string path = "";

    /// <summary>
    /// The most that the file, with a batch held back, may hold after an append, or null for no bound. Past it the
    /// oldest lines go, until an eighth of the bound is free: on 4 MiB a trim took some 14 ms against 0.06 ms for an
    /// append, and with that slack only one append in about 900 of the usual size pays for it. On a nearly full disk
    /// fewer lines stay, as many as fit beside the file while the save keeps its room.
    /// </summary>
    public long? sizeLimit;

    /// <summary>What appends leave free on the disk: events are the first thing to give up when it fills.</summary>
    public long roomForOthers = RoomForTheSave;

    /// <summary>The bytes still free on the disk of a folder.</summary>
    public Func<string, long> freeSpace = IoHelper.FreeSpaceOf;

    private readonly JsonSerializerSettings settings = new()
    {
        Converters = { new StringEnumConverter() },
        DefaultValueHandling = DefaultValueHandling.Ignore,
    };

    private readonly FailureRun appends;
    private readonly FailureRun cuts;
    private readonly FailureRun emptying;
    private readonly FailureRun room;

    private JsonSerializer? serializer;

    /// <summary>A batch that the collector did not take, and that waits for the next start. Only the worker uses it.</summary>
    private string? heldBatch;

    public EventFileStore()
    {
        appends = new(Log, "An event could not be written; events are dropped until one can be", "Events are written");
        cuts = new(
            Log,
            "The event file could not be trimmed; it is tried again at every event",
            "The event file is trimmed"
        );
        emptying = new(Log, "Old events could not be given up", "Old events are given up");
        room = new(Log, "Events are dropped: the disk is too full to leave room for the save", "Events are kept");
    }

    private string Folder => Path.GetDirectoryName(path)!;

    /// <summary>The map is read later on the worker, and must not change from here on.</summary>
    public void WriteEvent(Map<string, object?> map)
    {
        LangHelper.Validate(map is { Count: > 0 });
        Queue.PushTask(() => Append(map));
    }

    /// <summary>Renames the file after the events written so far, and on success runs the action on the worker.</summary>
    public void MoveFile(string target, Action action) =>
        Queue.PushTask(() =>
        {
            if (TryMove(target))
                action();
        });

    /// <summary>
    /// Deletes what cuts that a crash ended left beside the file and the batch. Only the worker cuts, and one cut at a
    /// time, so whatever it finds between two is a leftover.
    /// </summary>
    public void RemoveUnfinishedCuts(string batch) =>
        Queue.PushTask(() =>
        {
            foreach (var leftover in new[] { path, batch }.Select(NewestLines.TemporaryFile).Where(File.Exists))
                File.Delete(leftover);
        });

    /// <summary>
    /// Counts a batch that the collector did not take against the bound from now on. As it holds the oldest events,
    /// they go first; it is emptied but kept, so that nothing is sent again before the next start.
    /// </summary>
    public void HoldBack(string batch, long limit) => Queue.PushTask(() => (heldBatch, sizeLimit) = (batch, limit));

    public bool FileExists() => File.Exists(path);

    /// <summary>Returns once all that was queued has been done.</summary>
    public void Drain()
    {
        // Not disposed: after a time-out the worker may still set it.
        var reached = new ManualResetEventSlim();
        Queue.PushTask(reached.Set);
        if (!reached.Wait(DrainPatience))
            Log.Warn("The last events were not written in time");
    }

    public void Dispose()
    {
        Drain();
        Queue.Dispose();
    }

    private void Append(Map<string, object?> map)
    {
        // The whole line first, so that a value that cannot be written leaves no half of one in the file.
        using var text = new StringWriter();
        (serializer ??= JsonSerializer.Create(settings)).Serialize(text, map);
        text.Write('\n');
        var line = Encoding.UTF8.GetBytes(text.ToString());

        // One byte more, for a line break that a torn last line may need.
        var needed = line.Length + 1;
        if (!MakeRoom(needed))
            return;

        var failure = TryAppend(line, out var length);
        if (failure is IOException full && IoHelper.IsOutOfRoom(full))
        {
            // The disk filled up without saying so beforehand: the save needs the room more than the oldest events.
            GiveUpOldest(needed + roomForOthers);
            failure = TryAppend(line, out length);
        }
        if (failure is not null)
        {
            appends.Failed(failure);
            return;
        }
        appends.Succeeded();
        KeepUnderBound(length, line);
    }

    /// <param name="length">The file's new length.</param>
    /// <returns>Why the line could not be written, or null.</returns>
    private Exception? TryAppend(byte[] line, out long length)
    {
        length = 0;
        SafeFileHandle file;
        try
        {
            Directory.CreateDirectory(Folder);
            // Unbuffered, so that a full disk is heard of while the line can still be taken back.
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure;
        }

        using (file)
        {
            var before = length = RandomAccess.GetLength(file);
            try
            {
                // A crash may have cut the last line short, and that must not spoil this one too.
                Span<byte> last = stackalloc byte[1];
                if (length > 0 && RandomAccess.Read(file, last, length - 1) == 1 && last[0] != '\n')
                    RandomAccess.Write(file, "\n"u8, length++);
                RandomAccess.Write(file, line, length);
                length += line.Length;
                return null;
            }
            catch (IOException failure)
            {
                // Half a line would spoil the next one, and shrinking a file needs no room.
                RandomAccess.SetLength(file, before);
                return failure;
            }
        }
    }

    private bool TryMove(string target)
    {
        try
        {
            File.Move(path, target);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Failed to move {path} > {target}", failure);
            return false;
        }
    }
}
