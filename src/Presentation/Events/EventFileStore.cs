using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Presentation;

/// <summary>A file of events, one line of JSON each. One worker does all its work, so an append never meets a rename.</summary>
public sealed class EventFileStore : GenericBean, IDisposable
{
    /// <summary>A disk that hangs must not keep the game from closing.</summary>
    private static readonly TimeSpan DrainPatience = TimeSpan.FromSeconds(10);

    public readonly ThreadedTaskQueue Queue = new(1, "EventFileStore-");
    public string path = "";

    /// <summary>
    /// The most that the file may hold after an append, or null for no bound. Past it the oldest lines go, until an
    /// eighth of the bound is free: on 4 MiB a trim took some 14 ms against 0.06 ms for an append, and with that slack
    /// only one append in about 900 of the usual size pays for it.
    /// </summary>
    public long? sizeLimit;

    private readonly JsonSerializerSettings settings = new()
    {
        Converters = { new StringEnumConverter() },
        DefaultValueHandling = DefaultValueHandling.Ignore,
    };

    private JsonSerializer? serializer;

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
        using var line = new StringWriter();
        (serializer ??= JsonSerializer.Create(settings)).Serialize(line, map);
        line.Write('\n');

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        long length;
        using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read))
        {
            if (file.Length > 0)
            {
                // A crash may have cut the last line short, and that must not spoil this one too.
                file.Seek(-1, SeekOrigin.End);
                if (file.ReadByte() != '\n')
                    file.WriteByte((byte)'\n');
            }
            file.WriteString(line.ToString());
            length = file.Length;
        }

        if (sizeLimit is { } limit && length > limit)
            Trim(limit);
    }

    private void Trim(long limit)
    {
        try
        {
            NewestLines.Keep(path, limit - limit / 8, orAtMost: limit);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The event is in, and the next append tries again.
            Log.Warn($"Failed to trim {path}", failure);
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
            Log.Warn("Failed to move {path} > {target}");
            return false;
        }
    }
}
