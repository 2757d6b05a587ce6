namespace Velmora.Framework;

/// <summary>
/// Commits several files at once. Each is written beside its target and named in a journal; the journal's end mark
/// is the commit. A crash before it leaves all the old files, and after it <see cref="Check"/> finishes the job.
/// </summary>
public class FileSystemTransaction(AbstractFileSystem provider) : AbstractFileSystem
{
    public const string LogFileName = "$$$.txt";
    public const string TempSuffix = ".$$$";
    public const string LogEntryEnd = "*";

    private readonly Map<string, string> names = new();
    private TextWriter? logWriter;

    // Begun, and not yet marked for good on the disk nor aborted: until then, whatever it wrote is only litter.
    private bool unmarked;

    public bool InProgress => logWriter != null;

    public void Begin()
    {
        // Opening the journal empties it, and it may be all that remembers a half-applied commit.
        Check();
        names.Clear();
        unmarked = true;
        logWriter = provider.TextWriter(LogFileName);
    }

    public override Stream? GetStream(string name, bool write)
    {
        if (!write || logWriter == null)
            return provider.GetStream(name, write);

        names.Add(name, name + TempSuffix);
        logWriter.WriteLine(name);
        return provider.Write(names[name]);
    }

    /// <summary>
    /// Commits. If this fails before the end mark is safely on the disk, <see cref="Abort"/> drops the transaction;
    /// if it fails after, the next check completes the commit.
    /// </summary>
    public void End()
    {
        LangHelper.Validate(InProgress);
        WriteEndMark();
        unmarked = false;
        try
        {
            Apply(names.Keys);
        }
        finally
        {
            names.Clear();
        }
    }

    /// <summary>
    /// Drops a transaction that is open or whose end mark did not surely reach the disk: the targets keep their
    /// content, and the journal and every file written beside a target are removed. A commit that is marked is left
    /// for the next check to finish. Throws the first failure to remove a file, once it has tried every one that may
    /// go: while the journal stays, so do the others.
    /// </summary>
    public void Abort()
    {
        if (!unmarked)
            return;
        try
        {
            CloseJournal();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the journal could not take is lost with it, and the caller has that failure already.
        }

        // The journal goes first: while it is there it may hold the end mark, and a check would then apply what is
        // left of the temporaries. Without it they are litter, and removing them needs no room on a full disk.
        var failure = FailureToDelete(LogFileName);
        if (failure == null)
        {
            foreach (var temporary in names.Values)
            {
                if (FailureToDelete(temporary) is { } another)
                    failure ??= another;
            }
        }
        unmarked = false;
        names.Clear();
        if (failure != null)
            throw new IOException("Could not remove the files of an aborted transaction", failure);
    }

    /// <summary>Completes a commit that was interrupted after its end mark.</summary>
    public void Check()
    {
        LangHelper.Validate(!InProgress);
        if (ReadCommittedNames() is not { } committed)
            return;

        // Looked up in a listing, because a garbled line may be no file name at all.
        var present = provider.List().ToHashSet();
        Apply(committed.Where(name => present.Remove(name + TempSuffix)));
    }

    private void WriteEndMark()
    {
        try
        {
            // The mark promises complete files, so they must reach the disk before it does.
            foreach (var temporary in names.Values)
                provider.FlushToDisk(temporary);
            logWriter!.WriteLine(LogEntryEnd);
        }
        finally
        {
            CloseJournal();
        }
        provider.FlushToDisk(LogFileName);
    }

    private void Apply(IEnumerable<string> committed)
    {
        foreach (var name in committed)
            provider.Move(name + TempSuffix, name);
        provider.Delete(LogFileName);
    }

    private List<string>? ReadCommittedNames()
    {
        using var journal = provider.TextReader(LogFileName);
        List<string> listed = [];
        while (journal?.ReadLine() is { } line)
        {
            if (line == LogEntryEnd)
                return listed;
            listed.Add(line);
        }
        return null;
    }

    private Exception? FailureToDelete(string name)
    {
        try
        {
            provider.Delete(name);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    private void CloseJournal()
    {
        using var journal = logWriter;
        logWriter = null;
    }
}
