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

    // Aborts and checks can meet the same stuck files at every save pass, and need say so only once between them.
    private FailureRun Litter =>
        field ??= new(
            Log,
            "Could not remove the files of an unfinished save",
            "The files of an unfinished save are removed"
        );

    public bool InProgress => logWriter != null;

    public void Begin()
    {
        // Opening the journal empties it, and it may be all that remembers a half-applied commit.
        if (provider.Exists(LogFileName))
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
        var failure = provider.FailureToDelete(LogFileName);
        if (failure == null)
        {
            foreach (var temporary in names.Values)
            {
                if (provider.FailureToDelete(temporary) is { } another)
                    failure ??= another;
            }
        }
        unmarked = false;
        names.Clear();
        if (failure != null)
            throw new IOException("Could not remove the files of an aborted transaction", failure);
    }

    /// <summary>
    /// <see cref="Abort"/>, telling once for a run of aborts that files stay, as they then do only until a later check
    /// or commit. Returns whether every file went.
    /// </summary>
    public bool TryAbort()
    {
        try
        {
            Abort();
            Litter.Succeeded();
            return true;
        }
        catch (IOException failure)
        {
            Litter.Failed(failure);
            return false;
        }
    }

    /// <summary>
    /// Completes a commit that was interrupted after its end mark. Anything else that a transaction left promises
    /// nothing: the files written beside their targets are removed, and then a journal without the mark.
    /// </summary>
    public void Check()
    {
        LangHelper.Validate(!InProgress);
        var (exists, committed) = ReadJournal();
        if (committed != null)
        {
            // Looked up in a listing, because a garbled line may be no file name at all.
            var present = provider.List().ToHashSet();
            Apply(committed.Where(name => present.Remove(name + TempSuffix)));
        }
        // What a marked commit did not name is litter as well, such as what an earlier abort could not remove.
        RemoveLitter(journalExists: exists && committed == null);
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

    /// <summary>Whether there is a journal, and the names that it commits if it has the end mark.</summary>
    private (bool Exists, List<string>? Committed) ReadJournal()
    {
        using var journal = provider.TextReader(LogFileName);
        List<string> listed = [];
        while (journal?.ReadLine() is { } line)
        {
            if (line == LogEntryEnd)
                return (true, listed);
            listed.Add(line);
        }
        return (journal != null, null);
    }

    // Every temporary there is, not only those that the journal names: a crash can come before its buffered lines
    // reach the disk, and one in the middle of an abort leaves temporaries with no journal at all. While one stays,
    // so does the journal, so that the next check tries again. Failing costs only room, and must not stop a start.
    private void RemoveLitter(bool journalExists)
    {
        Exception? failure = null;
        try
        {
            foreach (var temporary in provider.List(name => name.EndsWith(TempSuffix, StringComparison.Ordinal)))
            {
                if (provider.FailureToDelete(temporary) is { } another)
                    failure ??= another;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
        }
        if (journalExists && failure == null)
            failure = provider.FailureToDelete(LogFileName);

        if (failure == null)
            Litter.Succeeded();
        else
            Litter.Failed(failure);
    }

    private void CloseJournal()
    {
        using var journal = logWriter;
        logWriter = null;
    }
}
