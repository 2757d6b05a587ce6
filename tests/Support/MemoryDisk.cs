namespace Velmora.Support;

/// <summary>
/// A disk in memory that can be made to fail. Like a real one, it keeps a file's name through a power cut but not
/// content that was never flushed.
/// </summary>
public class MemoryDisk : AbstractFileSystem
{
    private readonly Map<string, (byte[] Bytes, bool Flushed)> files = [];

    /// <summary>Hears of every change before it happens ("move a.json"), and may throw to prevent it.</summary>
    public Action<string>? BeforeChange { get; set; }

    /// <summary>Hears of every listing, which it may make fail by throwing.</summary>
    public Action? BeforeList { get; set; }

    public override Stream? GetStream(string name, bool write)
    {
        if (!write)
        {
            lock (files)
                return files.TryGetValue(name, out var file) ? new MemoryStream(file.Bytes, writable: false) : null;
        }

        Change($"create {name}", () => files[name] = ([], false));
        var stream = new MemoryStreamEx();
        stream.DisposeAction = () => Change($"write {name}", () => files[name] = (stream.ToArray(), false));
        return stream;
    }

    public override void FlushToDisk(string name) =>
        Change($"flush {name}", () => files[name] = (files[name].Bytes, true));

    public override void Move(string nameFrom, string nameTo) =>
        Change(
            $"move {nameTo}",
            () =>
            {
                files[nameTo] = files[nameFrom];
                files.Remove(nameFrom);
            }
        );

    public override void Delete(string name) => Change($"delete {name}", () => files.Remove(name));

    public override bool Exists(string name) => List().Contains(name);

    public override List<string> List(Func<string, bool>? fileFilter = null)
    {
        BeforeList?.Invoke();
        lock (files)
            return Filter(files.Keys, fileFilter);
    }

    /// <summary>Empties every file that was not flushed.</summary>
    public void CutPower()
    {
        foreach (var name in List(name => !files[name].Flushed))
            files[name] = ([], true);
    }

    private void Change(string description, Action change)
    {
        BeforeChange?.Invoke(description);
        lock (files)
            change();
    }
}
