namespace Velmora.Framework;

/// <summary>
/// Files by '/'-separated names under a root. Reading a missing file gives null; writing creates what is missing.
/// </summary>
public abstract class AbstractFileSystem : GenericBean
{
    public const char DirectorySeparator = '/';

    /// <summary>A stream on the emptied file when writing; otherwise on its content, or null if there is none.</summary>
    public abstract Stream? GetStream(string name, bool write);

    public virtual void Move(string nameFrom, string nameTo) => throw new NotImplementedException();

    public virtual void Delete(string name) => throw new NotImplementedException();

    public virtual bool Exists(string name) => throw new NotImplementedException();

    public virtual List<string> List(Func<string, bool>? fileFilter = null) => throw new NotImplementedException();

    /// <summary>Returns once a closed file would survive a power cut. Only a file system on a disk has work to do.</summary>
    public virtual void FlushToDisk(string name) { }

    /// <summary>Replaces a file in one step: whoever reads it, even after a crash, finds all of the old or the new.</summary>
    public virtual void WriteAtomically(string name, byte[] bytes) => WriteBytes(name, bytes);

    public void WriteAtomically(string name, string text) => WriteAtomically(name, StringHelper.UTF8.GetBytes(text));

    /// <summary>
    /// Removes what atomic writes that a crash cut short left beside their files. Only for a start, before anything
    /// writes here: it cannot tell a write cut short from one still under way.
    /// </summary>
    public virtual void RemoveUnfinishedWrites() { }

    public Stream? Read(string name) => GetStream(name, write: false);

    public Stream Write(string name) => GetStream(name, write: true)!;

    public TextReader? TextReader(string name) => Read(name) is { } stream ? new StreamReader(stream) : null;

    public TextWriter TextWriter(string name) => new StreamWriter(Write(name));

    public byte[]? ReadBytes(string name)
    {
        using var stream = Read(name);
        return stream?.ReadBytes();
    }

    public string? ReadString(string name) => Read(name)?.ReadString();

    public void WriteString(string name, string content)
    {
        using var stream = Write(name);
        stream.WriteString(content);
    }

    public void WriteBytes(string name, byte[]? bytes)
    {
        using var stream = Write(name);
        stream.WriteBytes(bytes);
    }

    public void WriteStream(string name, Stream source)
    {
        using var stream = Write(name);
        source.CopyTo(stream);
    }

    public void CopyTo(AbstractFileSystem target, Func<string, bool>? fileFilter = null)
    {
        foreach (var name in List(fileFilter))
        {
            // Another thread may have removed the file since it was listed.
            using var stream = Read(name);
            if (stream != null)
                target.WriteStream(name, stream);
        }
    }

    /// <summary>For clearing up, where another failure is the one to tell or a failure costs only room.</summary>
    /// <returns>Why the file could not be deleted, or null once it is gone.</returns>
    public Exception? FailureToDelete(string name)
    {
        try
        {
            Delete(name);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    public void DeleteAll(Func<string, bool>? fileFilter = null)
    {
        foreach (var name in List(fileFilter))
            Delete(name);
    }

    protected static List<string> Filter(IEnumerable<string> names, Func<string, bool>? fileFilter) =>
        [.. fileFilter == null ? names : names.Where(fileFilter)];
}
