namespace Velmora.Framework;

/// <summary>Files in memory, where the save is staged. Cleared files keep their buffers for the next write.</summary>
public class MemoryFileSystem : AbstractFileSystem
{
    private readonly Map<string, MemoryStreamEx> cache = new();
    private readonly Map<string, MemoryStreamEx> removed = new();

    public bool IsEmpty => cache.Count == 0;

    public override Stream? GetStream(string name, bool write)
    {
        var stream = cache.Find(name);
        if (write)
        {
            stream ??= cache[name] = removed.Find(name) ?? new MemoryStreamEx { PreventDispose = true };
            stream.SetLength(0);
        }
        stream?.Position = 0;
        return stream;
    }

    public override bool Exists(string name) => cache.ContainsKey(name);

    public override List<string> List(Func<string, bool>? fileFilter = null) => Filter(cache.Keys, fileFilter);

    public override void Clear()
    {
        foreach (var (name, stream) in cache)
            removed[name] = stream;
        cache.Clear();
    }
}
