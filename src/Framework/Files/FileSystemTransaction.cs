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

    public bool InProgress => logWriter != null;

    public void Begin()
    {
        // Opening the journal empties it, and it may be all that remembers a half-applied commit.
        Check();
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

    /// <summary>Commits. If this fails after the end mark was written, the next check completes the commit.</summary>
    public void End()
    {
        LangHelper.Validate(InProgress);
        try
        {
            WriteEndMark();
            Apply(names.Keys);
        }
        finally
        {
            names.Clear();
        }
    }

    /// <summary>Drops the open transaction, if there is one. The targets keep their content.</summary>
    public void Abort()
    {
        try
        {
            if (!InProgress)
                return;
            CloseJournal();
            provider.Delete(LogFileName);
            foreach (var temporary in names.Values)
                provider.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without an end mark the leftovers are harmless, and the caller has a failure of its own to report.
            Log.Warn("Could not remove the files of an aborted transaction", e);
        }
        finally
        {
            names.Clear();
        }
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

    private void CloseJournal()
    {
        using var journal = logWriter;
        logWriter = null;
    }
}
